using System.Numerics;
using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Look;

namespace Pipwhistle.Game.Match.Screen;

/// <summary>
/// One die of the tray. The screen says where it rests, which skin it wears and which face to land on; the die
/// tumbles in 3D, bounces up and back, and calls back when the spin ends (0.7 s, while the bounce still settles).
/// Holding is the screen's business: a held die is simply not rolled.
/// </summary>
public sealed class DiceItem : Component
{
    public const float SpinSeconds = 0.7f;

    public DieView DiceObject = null!;
    public HeldFrameView? frame;
    public GameObject? m_SkeEffect;
    private Vector2 m_initPos = Vector2.One;
    private float m_initScale = 1;
    private int m_nPoint = 1;
    private Action<bool>? m_callback;
    private Random? random;
    private Sequence? bounce;

    /// <summary>The rest spot in the world, from the rest place within the holder.</summary>
    public Vector2 InitPos => Transform.Parent is { } p ? p.LocalToWorldPoint(p.Rect.Center + m_initPos) : m_initPos;
    public float InitScale => m_initScale;
    public int Point => m_nPoint;

    /// <summary>Raised when the die strikes the table during a toss (strength 0..1).</summary>
    public event Action<DiceItem, float>? Impact;

    protected override void Awake() => HideRollEffect();

    public void Bind(DieView die, HeldFrameView? heldFrame, GameObject? glow)
    {
        DiceObject = die;
        frame = heldFrame;
        m_SkeEffect = glow;
        die.Landed += OnLanded;
        die.Impact += (_, strength) => Impact?.Invoke(this, strength);
        HideRollEffect();
    }

    /// <summary>Rests at <paramref name="pos"/>, an offset from the holder's centre (the layout may still move the holder).</summary>
    public void SetDiceInfo(Vector2 pos, float scale, int matId)
    {
        m_initPos = pos;
        m_initScale = scale;
        ResetDiceInfo();
        RefreshDice(matId);
    }

    public void ResetDiceInfo()
    {
        bounce?.Kill();
        Transform.AnchoredPosition = m_initPos;
        Transform.LocalScale = new Vector2(m_initScale);
        Transform.Rotation = 0;
    }

    // Callers pass the saved skin id (0, 1000.., 2000.., 4000..), not a row of the skin list.
    public void RefreshDice(int index) => DiceObject.Skin = Home.Bag.DiceSkinIds.Skin(index);

    public void StartRoll(int point, Action<bool>? callback)
    {
        m_nPoint = point;
        m_callback = callback;
        random ??= World.Current?.Random.Fork() ?? new Random(point);
        DiceObject.Tumble(point, SpinSeconds, random);

        var r = random.Next(-7, 8);
        bounce?.Kill();
        var t = Transform;
        bounce = Tween.Sequence().SetTarget(this)
            .Append(t.AnchorPos(m_initPos + new Vector2(0, 24), 0.1f))
            .Join(t.Scale(1.35f * m_initScale, 0.1f))
            .AppendInterval(0.3f)
            .AppendCallback(HideRollEffect)
            .Append(t.AnchorPos(m_initPos, 0.2f))
            .Join(t.Scale(0.9f * m_initScale, 0.2f))
            .Append(t.Scale(m_initScale, 0.1f))
            .Join(t.Rotate(r, 0.1f))
            .Append(t.Rotate(0, 0.2f));
    }

    /// <summary>Lands at once on the face, as a restored match shows it.</summary>
    public void RestoreRoll(int point)
    {
        m_nPoint = point;
        DiceObject.SetFaceInstant(point);
    }

    /// <summary>The hold pulse: 0.9, 1.1, then 1.0 times the rest scale, 0.06 s each.</summary>
    public void OnSelectAction(Action? callback = null)
    {
        var t = Transform;
        Tween.Sequence().SetTarget(this)
            .Append(t.Scale(0.9f * m_initScale, 0.06f))
            .Append(t.Scale(1.1f * m_initScale, 0.06f))
            .Append(t.Scale(m_initScale, 0.06f))
            .AppendCallback(() => callback?.Invoke());
    }

    public void ShowRollEffect() => m_SkeEffect?.SetActive(true);

    public void HideRollEffect() => m_SkeEffect?.SetActive(false);

    public bool Held
    {
        get => frame?.Held ?? false;
        set { if (frame is not null) frame.Held = value; }
    }

    /// <summary>Local angles (degrees) of the cube that show each face, as the old dice script read them.</summary>
    public static Vector3 GetDiceAngle(int point) => point switch
    {
        1 => new Vector3(0, 180, 0),
        2 => new Vector3(270, 0, 180),
        3 => new Vector3(0, 270, 0),
        4 => new Vector3(0, 90, 0),
        5 => new Vector3(90, 0, 180),
        _ => Vector3.Zero,
    };

    private void OnLanded(DieView _)
    {
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke(true);
    }

    protected override void OnDestroy() => this.KillTweens();
}
