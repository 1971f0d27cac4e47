using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Match.Screen;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Match.Forms;

public sealed partial class UIGuideForm
{
    public const float HandDelay = 0.6f;
    private const float TipsGap = 8, HandReach = 90, TipsHeight = 150;
    // How far the hand moves as it taps.
    private static readonly Vector2 HandTap = new(12, -14);

    public GameObject MaskImg = null!, TipsNode = null!, m_SkeHand = null!;
    public CanvasGroup MaskGroup = null!;
    public TermLabel TipsText = null!;
    public LookButton SkipBtn = null!;
    private Tween? handLoop;
    private readonly List<(RectTransform View, RectTransform Parent, int Sibling)> liftedViews = new();

    protected override void BuildLayout()
    {
        // The mask swallows every click, also while it is clear, so that only a lifted control can be pressed.
        MaskImg = new GameObject("MaskImg", GameObject);
        MaskImg.Transform.Stretch();
        var dim = new GameObject("Dim", MaskImg);
        dim.Transform.Stretch(-400, -400, -400, -400);
        dim.AddComponent<Image>().Color = new SKColor(0x0B, 0x1F, 0x17, 190);
        // Only the dim fades: what is lifted above it (the dice, a description) stays in sight while it is clear.
        MaskGroup = dim.AddComponent<CanvasGroup>();
        MaskGroup.Alpha = 0;

        var text = Label("guide_0_0", TypeSize.Body);
        TipsText = text.GetComponentInChildren<TermLabel>()!;
        // The longer tips take two lines rather than shrinking to a whisper.
        text.GetComponent<Pipwhistle.Engine.Text.Text>()!.Wrap = true;
        // The guide's face sits inside the bubble on its left, the tip beside it with room on every side.
        TipsNode = Card(Space.L, text).Named("TipsNode");
        TipsNode.GetComponent<StackLayout>()!.Padding = new Padding(144, Space.XL, Space.L, Space.L + Measure.Lip);
        // Low enough that, resting above the tray, it leaves the card's sixth rows (Sixes, Yatzy) uncovered.
        Place(TipsNode, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(660, TipsHeight));
        TipsNode.Transform.SetParent(GameObject.Transform, false);
        var face = Picture(Icon.Avatar(2), 100).Named("Guide");
        Place(face, new Vector2(0, 0.5f), new Vector2(Space.L + 50, Measure.Lip / 2), new Vector2(100, 100));
        face.Transform.SetParent(TipsNode.Transform, false);

        m_SkeHand = Picture(Icon.Hand, 110).Named("Hand");
        m_SkeHand.Transform.Pivot = new Vector2(0.3f, 0.9f);
        m_SkeHand.Transform.SetParent(GameObject.Transform, false);
        m_SkeHand.SetActive(false);

        var skip = ToneButton(Tone.Sky, "guide_skip", out SkipBtn, textSize: TypeSize.Body);
        // Wide enough for the longest word for "skip" (German, Russian) at body size. It sits under the Roll button,
        // between the prop-dice counter and the hand that taps Roll, since the gap between the settings gear and the
        // score card has no room for a button.
        Place(skip, new Vector2(0.5f, 0), new Vector2(20, 40), new Vector2(224, 64));
        skip.Transform.SetParent(GameObject.Transform, false);
        SkipBtn.OnClick.AddListener(OnSkipClick);
    }

    private void AddClickBtn(RectTransform control)
    {
        if (m_bEnd) return;
        MaskGroup.Alpha = 1;
        m_guideBtn = control;
        m_guideBtnP = control.Parent;
        m_guideBtnSibling = control.GetSiblingIndex();
        control.SetParent(MaskImg.Transform, worldPositionStays: true);
        control.SetAsLastSibling();
        PlaceTips(control);
        Later(HandDelay, () =>
        {
            if (m_guideBtn is { } lifted) ShowHand(lifted);
        });
    }

    // A view the tips speak of is shown above the dim without taking clicks; the lifted control stays on top of it.
    private void LiftView(RectTransform view)
    {
        if (view.IsDestroyed || view.Parent is not { } parent || parent == MaskImg.Transform) return;
        liftedViews.Add((view, parent, view.GetSiblingIndex()));
        view.SetParent(MaskImg.Transform, worldPositionStays: true);
        view.SetAsLastSibling();
        m_guideBtn?.SetAsLastSibling();
        view.GameObject.GetOrAddComponent<CanvasGroup>().Interactable = false;
    }

    private void DropView(RectTransform view)
    {
        var i = liftedViews.FindIndex(v => v.View == view);
        if (i < 0) return;
        var (_, parent, sibling) = liftedViews[i];
        liftedViews.RemoveAt(i);
        if (view.IsDestroyed) return;
        view.GameObject.GetOrAddComponent<CanvasGroup>().Interactable = true;
        if (parent.IsDestroyed) return;
        view.SetParent(parent, worldPositionStays: true);
        view.SetSiblingIndex(sibling);
    }

    private void DropViews()
    {
        for (var i = liftedViews.Count - 1; i >= 0; i--) DropView(liftedViews[i].View);
    }

    private void ClearClickBtn(bool hideMask)
    {
        if (m_guideBtn is { IsDestroyed: false } control && m_guideBtnP is { IsDestroyed: false } parent)
        {
            control.SetParent(parent, worldPositionStays: true);
            control.SetSiblingIndex(m_guideBtnSibling);
        }
        m_guideBtn = m_guideBtnP = null;
        if (hideMask) MaskGroup.Alpha = 0;
        handLoop?.Kill();
        m_SkeHand.SetActive(false);
    }

    // The hand taps at the control's lower right, from its setup pose.
    private void ShowHand(RectTransform control)
    {
        var t = m_SkeHand.Transform;
        m_SkeHand.SetActive(true);
        var at = Transform.WorldToLocal(control.Position) - Transform.Rect.Center;
        var size = control.Rect.Size;
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 0.5f);
        var rest = at + new Vector2(size.X * 0.25f, -size.Y * 0.2f);
        // At the screen's right or bottom edge (the last die, the Roll button) the hand taps from a little further
        // in, so that none of it, at the far end of its tap, is cut off by the window.
        var half = Transform.Rect.Size / 2;
        var hand = t.Rect.Size;
        rest.X = MathF.Min(rest.X, half.X - hand.X * (1 - t.Pivot.X) - HandTap.X);
        rest.Y = MathF.Max(rest.Y, -half.Y + hand.Y * t.Pivot.Y - HandTap.Y);
        t.AnchoredPosition = rest;
        t.LocalScale = Vector2.One;
        handLoop?.Kill();
        handLoop = KillTweenOnClose(Tween.Sequence()
            .Append(t.AnchorPos(rest + HandTap, 0.35f).SetEase(Ease.InOutSine))
            .Join(t.Scale(0.9f, 0.35f))
            .Append(t.AnchorPos(rest, 0.35f).SetEase(Ease.InOutSine))
            .Join(t.Scale(1, 0.35f))
            .SetLoops(-1).SetUpdate(unscaled: true).SetTarget(this));
    }

    // The tip never covers the dice, which most tips speak of: for a die or the roll button it sits just above the
    // tray; for a score cell above it in the card's lower half and below it in the upper half, still clear of the tray.
    private void PlaceTips(RectTransform control)
    {
        var at = LocalCentre(control);
        var half = TipsNode.Transform.SizeDelta.Y / 2;
        var trayTop = m_gameForm is { } screen ? LocalCentre(screen.PlayerDicesNode.Transform).Y + screen.PlayerDicesNode.Transform.Rect.Size.Y / 2 : -Transform.Rect.Height / 2;
        var aboveTray = trayTop + TipsGap + half;
        float y;
        if (at.Y + control.Rect.Size.Y / 2 <= trayTop + 1) y = aboveTray;
        else
        {
            var gap = control.Rect.Size.Y / 2 + TipsGap + half;
            // Below a control the tip also leaves room for the hand that taps it.
            y = at.Y < 0 ? at.Y + gap : at.Y - gap - HandReach;
        }
        TipsNode.Transform.AnchoredPosition = new Vector2(0, Math.Clamp(y, aboveTray, Math.Max(aboveTray, Transform.Rect.Height / 2 - half - TipsGap)));
    }

    private Vector2 LocalCentre(RectTransform t) => Transform.WorldToLocal(t.LocalToWorldPoint(t.Rect.Center)) - Transform.Rect.Center;

    private void ShowTips()
    {
        if (m_bEnd) return;
        TipsNode.SetActive(true);
        m_bTips = true;
        TipKey = string.Format(System.Globalization.CultureInfo.InvariantCulture, "guide_{0}_{1}", Game.m_guideRound, m_tipsIndex);
        TipsText.Key = TipKey;
        m_tipsIndex++;
        var t = TipsNode.Transform;
        t.KillTweens();
        t.LocalScale = Vector2.Zero;
        t.Rotation = 10;
        KillTweenOnClose(Tween.Sequence()
            .Append(t.Scale(1.02f, 0.2f)).Join(t.Rotate(-1, 0.2f))
            .Append(t.Scale(1, 0.2f)).Join(t.Rotate(0, 0.2f))
            .SetUpdate(unscaled: true).SetTarget(t));
    }

    private void HideTips()
    {
        if (!m_bTips) return;
        m_bTips = false;
        var t = TipsNode.Transform;
        t.KillTweens();
        t.LocalScale = Vector2.One;
        t.Rotation = 0;
        KillTweenOnClose(Tween.Sequence()
            .Append(t.Scale(1.02f, 0.2f)).Join(t.Rotate(-1.7f, 0.2f))
            .Append(t.Scale(0, 0.2f)).Join(t.Rotate(5, 0.2f))
            .SetUpdate(unscaled: true).SetTarget(t));
    }
}
