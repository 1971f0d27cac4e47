/*
 * Draws one bracket slot and animates its changes. Create builds the widgets, and SetEntrant
 * stores the data without drawing it, so ShowLose, ShowNormal or ReadyShow must follow. Those set
 * the flags and call Redraw, which turns them into colours, visibility and avatar. After ReadyShow
 * the entrant stays behind the question mark until ShowFromUnknown reveals it. Tweens started on
 * the way are collected so that StopMotion can end them.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Tournament;

/// <summary>One slot of the bracket: an entrant's head and name, a question mark until it is known, a cross once it lost.</summary>
public sealed class TournamentItem : Component
{
    public const float Width = 176, Height = 74;

    private static readonly SKColor PlayerBack = new(0xD9, 0xF7, 0xD2), OtherBack = new(0xD6, 0xEC, 0xFF), UnknownBack = new(0xE9, 0xEE, 0xF4);
    private static readonly SKColor PlayerName = new(0x1E, 0x70, 0x29);

    private RoundedBox m_Back = null!;
    private GameObject m_Head = null!, m_Unknown = null!, m_LoseMark = null!, m_Known = null!;
    private CanvasGroup m_KnownGroup = null!, m_UnknownGroup = null!;
    private TextLabel m_Name = null!;
    private readonly List<Tween> tweens = new();
    /// <summary>
    /// The ids the present avatar was built from; Redraw builds a new one just when they differ.
    /// The starting pair differs from the ids' default of 0 and 0, so an entrant with those still
    /// gets its avatar.
    /// </summary>
    private (int head, int frame) shownHead = (-1, -1);

    public string nickname = "";
    public int headId, frameId;
    /// <summary>
    /// isUnknown means there is no entrant yet, while isReadyShow hides one that is already set.
    /// loseAni makes the cross drop in instead of simply standing there.
    /// </summary>
    public bool isLose, isPlayer, isUnknown = true, isReadyShow, loseAni;

    public static TournamentItem Create(int slot)
    {
        var go = new GameObject("TournamentItem" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture)).Size(Width, Height);
        var item = go.AddComponent<TournamentItem>();
        item.Build();
        return item;
    }

    private void Build()
    {
        m_Back = GameObject.AddComponent<RoundedBox>();
        m_Back.Radii = Radius.Cell;
        m_Back.StrokeWidth = 4;
        m_Back.ShadowColor = Palette.Shadow.WithAlpha(70);
        m_Back.ShadowOffset = 3;
        m_Head = new GameObject("Head").Size(40, 40);
        var name = Value("", TypeSize.Min, Palette.Ink).AsName().Size(Width - 10, 30);
        m_Name = name.GetComponent<TextLabel>()!;
        m_Known = Column(0, m_Head, name);
        // The entrant and the question mark have a group each, so the reveal can fade one out
        // while the other fades in.
        m_KnownGroup = m_Known.AddComponent<CanvasGroup>();
        m_Known.Transform.SetParent(GameObject.Transform, false);
        m_Known.Transform.Stretch(2, 2, 2, 2);
        m_Unknown = Picture(Icon.Question, 46).Named("Unknown");
        m_UnknownGroup = m_Unknown.AddComponent<CanvasGroup>();
        m_Unknown.Transform.SetParent(GameObject.Transform, false);
        m_LoseMark = Picture(Icon.Close, 36).Named("LoseMark");
        m_LoseMark.Transform.SetParent(GameObject.Transform, false);
        // The cross hangs from the slot's top right corner, 12 inwards on both axes.
        m_LoseMark.Transform.AnchorMin = m_LoseMark.Transform.AnchorMax = new Vector2(1, 1);
        m_LoseMark.Transform.AnchoredPosition = new Vector2(-12, -12);
    }

    /// <summary>
    /// With null data the earlier name, ids and flags stay in the fields, but isUnknown keeps them
    /// off the screen. Both reveal flags are cleared here, so ReadyShow has to be called after this
    /// method.
    /// </summary>
    public void SetEntrant(TournamentData? data, int stage)
    {
        isUnknown = data is null;
        isReadyShow = loseAni = false;
        if (data is null) return;
        nickname = data.name;
        headId = data.header;
        frameId = data.frame;
        isPlayer = data.isPlayer;
        // The cross belongs to the column where the entrant went out: with knockoutStage 1 it
        // shows in the slot set with stage 1, but not in the one set with stage 0.
        isLose = data.knockoutStage == stage;
    }

    /// <summary>
    /// This doesn't make the entrant a loser: the cross drops in only if SetEntrant has already set
    /// isLose.
    /// </summary>
    public void ShowLose()
    {
        loseAni = true;
        isReadyShow = false;
        Redraw();
    }

    public void ShowNormal()
    {
        loseAni = false;
        isReadyShow = false;
        Redraw();
    }

    public void ReadyShow()
    {
        isReadyShow = true;
        Redraw();
    }

    /// <summary>A slot held back for the reveal fades its entrant in over the question mark.</summary>
    public void ShowFromUnknown(bool particle)
    {
        // Slots that aren't held back, or have no entrant, ignore the call. The flag is cleared
        // next, so a second call does nothing either.
        if (!isReadyShow || isUnknown) return;
        isReadyShow = false;
        // Redraw puts the known entrant in place and hides the question mark, so the lines below
        // must come after it to bring the mark back for the fade.
        Redraw();
        m_Unknown.SetActive(true);
        m_UnknownGroup.Alpha = 1;
        m_KnownGroup.Alpha = 0;
        Track(m_UnknownGroup.Fade(0, 0.5f).OnComplete(() => m_Unknown.SetActive(false)));
        Track(m_KnownGroup.Fade(1, 0.5f));
        var t = GameObject.Transform;
        // particle chooses just the starting scale: 0.85 gives a stronger pop than 0.95.
        t.LocalScale = new Vector2(particle ? 0.85f : 0.95f);
        Track(t.Scale(1f, 0.4f).SetEase(Ease.OutBack));
    }

    private Tween Track(Tween t)
    {
        tweens.Add(t);
        return t;
    }

    /// <summary>
    /// Fades stop wherever they were; the next Redraw sets both groups' alpha again, while the
    /// slot's own scale is restored here.
    /// </summary>
    public void StopMotion()
    {
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
        GameObject.Transform.LocalScale = Vector2.One;
    }

    private void Redraw()
    {
        // A held-back entrant is drawn exactly like a missing one, and the early return below
        // leaves the name and avatar untouched.
        var unknown = isUnknown || isReadyShow;
        m_Unknown.SetActive(unknown);
        m_UnknownGroup.Alpha = 1;
        m_Known.SetActive(!unknown);
        m_KnownGroup.Alpha = 1;
        m_LoseMark.SetActive(!unknown && isLose);
        if (unknown)
        {
            m_Back.Color = UnknownBack;
            m_Back.StrokeColor = new SKColor(0x9F, 0xB4, 0xCC);
            return;
        }
        m_Back.Color = isPlayer ? PlayerBack : OtherBack;
        m_Back.StrokeColor = isPlayer ? Tone.Go.Bottom : Tone.Sky.Bottom;
        m_Name.Content = nickname;
        m_Name.Color = isPlayer ? PlayerName : Palette.Ink;
        // A loser's head and name are dimmed; the cross lies outside this group and keeps its full
        // strength.
        m_KnownGroup.Alpha = isLose ? 0.55f : 1;
        if (shownHead != (headId, frameId))
        {
            shownHead = (headId, frameId);
            // The children are copied to an array first, because destroying them may change the
            // collection being walked.
            foreach (var child in m_Head.Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
            var avatar = Tier.TierArt.Avatar(headId, frameId, 40);
            avatar.Transform.SetParent(m_Head.Transform, false);
            avatar.Transform.Stretch();
        }
        if (isLose && loseAni)
        {
            var mark = m_LoseMark.Transform;
            // The cross lands from double size. This is set after the mark was made active above,
            // and is skipped when a loss is merely shown as it stands.
            mark.LocalScale = new Vector2(2f);
            Track(mark.Scale(1f, 0.35f).SetEase(Ease.OutBack));
        }
    }
}
