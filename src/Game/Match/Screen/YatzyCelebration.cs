using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Particles;
using Pipwhistle.Framework;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Look;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Match.Screen;

/// <summary>What form 3016 is opened with: whose Yatzy it is, and what to do once it has closed.</summary>
public sealed class OpenYatzyFormParam : IReference
{
    public bool IsPlayer;
    public Action<bool>? CloseCallBack;

    public static OpenYatzyFormParam Create(bool isPlayer, Action<bool>? callback)
    {
        var param = ReferencePool.Acquire<OpenYatzyFormParam>();
        param.IsPlayer = isPlayer;
        param.CloseCallBack = callback;
        return param;
    }

    /// <summary>Calls the close callback once and returns the parameter to its pool.</summary>
    public void Fire()
    {
        var callback = CloseCallBack;
        var isPlayer = IsPlayer;
        ReferencePool.Release(this);
        callback?.Invoke(isPlayer);
    }

    public void Clear() => CloseCallBack = null;
}

/// <summary>
/// The Yatzy celebration: turning golden rays, a burst and a rain of confetti, the word bouncing in and, under it,
/// the five dice as they were rolled, in the roller's skin. It plays once (about 2.4 s) and calls back at its end.
/// </summary>
public sealed class YatzyCelebration : Component
{
    public const float Length = 2.4f;

    public float Elapsed { get; private set; }

    /// <summary>Celebrates the Yatzy a side has just rolled: its five faces, in its dice skin.</summary>
    public static YatzyCelebration Build(GameObject parent, bool isPlayer, Action? done)
    {
        var game = GameManager.Instance;
        var role = isPlayer ? game.m_Player : game.m_Robot;
        var skin = isPlayer ? ScreenServices.Data?.UserDiceIndex.Value ?? 0 : role.DiceMatIndex;
        return Build(parent, role.DicePoint, Home.Bag.DiceSkinIds.Skin(skin), done);
    }

    public static YatzyCelebration Build(GameObject parent, IReadOnlyList<int> faces, Engine.Dice.DieSkin skin, Action? done)
    {
        var go = new GameObject("YatzyCelebration", parent);
        go.Transform.Stretch();
        var dim = go.AddComponent<RoundedBox>();
        dim.Color = new SKColor(0, 0, 0, 120);
        go.AddComponent<CanvasGroup>();

        var rays = new GameObject("Rays", go);
        Centre(rays.Transform, 0, 120, 1100);
        var burst = rays.AddComponent<RayBurst>();
        burst.Color = Tone.Gold.Top.WithAlpha(170);
        burst.RayCount = 16;
        burst.TurnSpeed = 40;

        var word = Value("", Tone.Gold, 120);
        word.Name = "YatzyWord";
        word.GetComponent<Engine.Text.Text>()!.Content = Common.Loc.Get("yatzy_title");
        word.Transform.SetParent(go.Transform, false);
        Centre(word.Transform, 0, 120, 620, 180);
        // Opened with no roll on the table (no faces yet), the show has no dice to hold up.
        var rolled = faces.Count > 0 && faces.All(face => face is >= 1 and <= 6);
        if (rolled)
        {
            var dice = Row(Space.S, [.. faces.Select(face => DiePicture(face, skin))]);
            dice.Transform.SetParent(go.Transform, false);
            Centre(dice.Transform, 0, -40, 520, 90);
        }

        var pop = new GameObject("Burst", go);
        Centre(pop.Transform, 0, 120, 10);
        var sparks = pop.AddComponent<ParticleEmitter>();
        sparks.Shapes = ParticleShape.Confetti | ParticleShape.Star;
        sparks.Spread = 180;
        sparks.Speed = (700, 1700);
        sparks.Capacity = 220;
        sparks.Burst(120);

        var rain = new GameObject("Rain", go);
        rain.Transform.AnchorMin = new Vector2(0, 1);
        rain.Transform.AnchorMax = new Vector2(1, 1);
        rain.Transform.SizeDelta = new Vector2(0, 10);
        var confetti = rain.AddComponent<ParticleEmitter>();
        confetti.Area = EmitArea.Rect;
        confetti.Direction = -90;
        confetti.Spread = 20;
        confetti.Speed = (80, 240);
        confetti.Gravity = 500;
        confetti.Rate = 70;
        confetti.Play(1.6f);

        var item = go.AddComponent<YatzyCelebration>();
        var w = word.Transform;
        w.LocalScale = Vector2.Zero;
        var r = rays.Transform;
        r.LocalScale = new Vector2(0.3f);
        // The word swells as one picture: drawn live, its large glyphs would be rasterised at every size it passes through.
        w.Scale(1.15f, 0.35f).SetEase(Ease.OutBack).SetTarget(item).AsPicture(word)
            .OnComplete(() => w.Scale(1f, 0.15f).SetTarget(item).AsPicture(word));
        r.Scale(1f, 0.5f).SetEase(Ease.OutCubic).SetTarget(item);
        // The fade starts only at the end; a tween made up front would run from the first frame.
        Tween.DelayedCall(Length - 0.3f, () => go.GetComponent<CanvasGroup>()!.Fade(0, 0.3f).SetTarget(item)
            .OnComplete(() =>
            {
                GameObject.Destroy(go);
                done?.Invoke();
            })).SetTarget(item);
        return item;
    }

    protected override void Update() => Elapsed += Time.deltaTime;

    protected override void OnDestroy() => this.KillTweens();

    private static GameObject DiePicture(int face, Engine.Dice.DieSkin skin)
    {
        var go = new GameObject("Die").Size(84, 84);
        var die = go.AddComponent<Engine.Dice.DieView>();
        die.Skin = skin;
        die.SetFaceInstant(face);
        return go;
    }

    private static void Centre(RectTransform t, float x, float y, float size, float height = -1)
    {
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f);
        t.SizeDelta = new Vector2(size, height < 0 ? size : height);
        t.AnchoredPosition = new Vector2(x, y);
    }
}

/// <summary>Form 3016: the celebration over everything; it closes itself at the end and hands the turn back.</summary>
public sealed class UIYatzyForm : UGuiFormEx
{
    private OpenYatzyFormParam? m_param;
    private YatzyCelebration? celebration;

    protected override bool UseDefaultClips => false;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_param = userData as OpenYatzyFormParam;
        ScreenServices.PlaySound(EnumUISound.yatzy_sound);
        celebration = YatzyCelebration.Build(GameObject, m_param?.IsPlayer ?? true, OnCloseEvent);
    }

    public void OnCloseEvent() => Close();

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // Closed early, the show must not linger into the next opening and close that one.
        if (celebration is not null && !celebration.IsDestroyed) GameObject.Destroy(celebration.GameObject);
        celebration = null;
        var param = m_param;
        m_param = null;
        param?.Fire();
    }

    public static GameObject BuildTemplate()
    {
        var go = new GameObject("UIYatzyForm");
        go.Transform.Stretch();
        go.AddComponent<UIYatzyForm>();
        return go;
    }
}
