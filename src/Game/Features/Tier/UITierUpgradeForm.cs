/*
 * Shows the badge and name of the tier just reached. OnInit builds the dialog once; each opening
 * first applies a pending promotion and then reads the tier, so picture, name and badge animation
 * agree. Continue and the back key both play the close animation, and OnClose then passes control
 * back to the rank form.
 */
using Pipwhistle.Engine.Drawing;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Tier;

/// <summary>The tier-up dialog (form 3040): it applies a pending promotion as it opens and shows the new badge.</summary>
public sealed class UITierUpgradeForm : UGuiFormEx
{
    public LookButton m_ContinueBtn = null!;
    public Image m_Badge = null!;
    public TextLabel m_TierName = null!;
    private GameObject m_BadgeNode = null!;
    /// <summary>
    /// Kept so that reopening or closing can stop a badge animation still running on the shared
    /// node.
    /// </summary>
    private Engine.Motion.Tween? badgeTween;

    /// <summary>The badge animation played on the last opening: the new tier's, or "m7" past the table.</summary>
    public string BadgeAnimation { get; private set; } = "";

    protected override bool UseDefaultClips => false;

    protected override void OnInit(object? userData)
    {
        m_BadgeNode = TierDialogs.GlowingBadge(240, out m_Badge, out _);
        var name = Value("", Tone.Gold, TypeSize.Title).Height(60);
        m_TierName = name.GetComponent<TextLabel>()!;
        var dialog = Dialog("tier_upgrade_title", null, Tone.Gold,
            Spacer(Space.L), m_BadgeNode, Spacer(Space.S), name, Label("tier_upgrade_desc", TypeSize.Body).Height(80),
            PrimaryButton("continue_button", out m_ContinueBtn).Width(320)).Named("Dialog");
        TierDialogs.Install(this, dialog, null, out _);
        base.OnInit(userData);
        m_ContinueBtn.OnClick.AddListener(OnContinueClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var league = TierRankManager.Instance;
        // This has to come before TierDan is read below. With no promotion pending the league is
        // left alone and the current tier is shown.
        if (league.IsUpTierDan) league.RefershRank();
        var store = GameEntry.DataManager;
        var tier = store.TierDan.Value;
        BadgeAnimation = TierArt.BadgeAnimation(tier);
        // The name "m7" marks a tier past the table, which takes BeyondBadge instead of a badge
        // looked up by tier.
        m_Badge.Sprite = LookArt.Get(BadgeAnimation == "m7" ? TierArt.BeyondBadge : TierArt.BadgeOf(tier));
        m_TierName.Content = TierArt.Name(store.TierDan.Value);
        badgeTween?.Kill();
        badgeTween = TierDialogs.PlayBadge(m_BadgeNode.Transform, 0.2f);
        PlayUISound(EnumUISound.badge);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        badgeTween?.Kill();
        base.OnClose(isShutdown, userData);
        // A shutdown skips this, so the rank form isn't resumed while the game is being torn down.
        if (!isShutdown) TierForms.ResumeRankForm(true);
    }

    public void OnContinueClick() => PlayCloseAnimation();

    public override void CloseByAndroidBack() => OnContinueClick();
}
