using System.Numerics;
using Pipwhistle.Engine.Motion;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Features.Tournament;

/// <summary>The champion's prize box (form 3052): the level's chest shakes open in its light and the form leaves by itself.</summary>
public sealed class UITournamentRewardForm : UGuiFormEx
{
    public const float StaySeconds = 2;

    // Over the pop-up the box rises into the band above its ribbon, so the card, its rewards and Claim stay in view.
    private const float PerchY = 470;
    private const float PerchScale = 0.62f;
    private const float PerchSeconds = 0.35f;

    private ChestView m_Box = null!;
    private GameObject m_BoxNode = null!;
    private string shownKind = "";
    private Tween? stay;

    protected override bool UseDefaultClips => false;

    protected override void OnInit(object? userData)
    {
        m_BoxNode = new GameObject("Box").Size(320, 320);
        m_BoxNode.Transform.SetParent(GameObject.Transform, false);
        base.OnInit(userData);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var kind = TournamentForms.Chest(GameEntry.DataManager.TournamentLevel.Value);
        if (kind != shownKind)
        {
            foreach (var child in m_BoxNode.Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
            var chest = ChestPicture(kind, out m_Box, 320, glowing: true);
            chest.Transform.SetParent(m_BoxNode.Transform, false);
            chest.Transform.Stretch();
            shownKind = kind;
        }
        if (CanvasGroup is { } group) group.BlocksRaycasts = true;
        m_BoxNode.Transform.KillTweens();
        m_BoxNode.Transform.AnchoredPosition = Vector2.Zero;
        m_BoxNode.Transform.LocalScale = Vector2.One;
        if (Blocker is { } dim) { dim.KillTweens(); dim.Color = FormClips.BlockerColor; }
        m_Box.ResetClosed();
        m_Box.Open();
        PlayUISound(EnumUISound.box);
        stay?.Kill();
        stay = Tween.DelayedCall(StaySeconds, Close);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        stay?.Kill();
        stay = null;
        base.OnClose(isShutdown, userData);
    }

    /// <summary>The box stays drawn over the reward pop-up until it leaves, but lets the pop-up's buttons be pressed.</summary>
    public void ShowOverPopup()
    {
        FeatureForms.UI?.RefocusUIForm(UIForm);
        if (CanvasGroup is { } group) group.BlocksRaycasts = false;
        // The pop-up brings its own dim; a second one over it would grey the card.
        Blocker?.Fade(0, PerchSeconds);
        var box = m_BoxNode.Transform;
        box.AnchorPosY(PerchY, PerchSeconds).SetEase(Ease.OutBack);
        box.Scale(PerchScale, PerchSeconds).SetEase(Ease.OutBack);
    }

    private Framework.UI.UIClickBlocker? Blocker => GameObject.Transform.Find("ClickBlocker")?.GameObject.GetComponent<Framework.UI.UIClickBlocker>();

    /// <summary>Called by the reward pop-up's sequence; the box has no mask of its own.</summary>
    public void HideMask() { }
}
