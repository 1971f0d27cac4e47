using System.Globalization;
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Match.Screen;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Activity;

/// <summary>
/// A score-card row of the match screen showing one slot of an activity level: the slot's category of this turn,
/// its fixed multiplier, until it is filled the marker of the extra roll it grants, and on a slot whose category
/// changes from turn to turn a turning-arrows mark.
/// </summary>
public sealed class ActivitySlotCell : Component
{
    private const float FadeSeconds = 0.15f, SpinSeconds = 0.5f, LeaveSeconds = 0.35f;

    public DiceInfoItem info = null!;
    public Image icon = null!;
    public GameObject multiBadge = null!, extraMarker = null!, randomMark = null!;
    public TextLabel multiText = null!;
    private int m_Index = -1;
    private bool extraShown, multiLeaving;
    private EActivityDiceType shownType = EActivityDiceType.EDiceMax;

    public int Index => m_Index;

    /// <summary>How many times the slot has turned to a new category since the level began.</summary>
    public int Refreshes { get; private set; }

    private static GameRole Player => GameManager.Instance.m_Player;

    /// <summary>Shows slot <paramref name="slot"/> empty, as a level starts.</summary>
    public void InitActivityInfo(int slot)
    {
        this.KillTweens();
        m_Index = slot;
        Refreshes = 0;
        GameObject.SetActive(true);
        info.scoreItem.InitInfo();
        info.robotText.Enabled = false;
        info.guideText.Enabled = true;
        var fixedMulti = Player.GetStaticMultiScore(slot);
        multiLeaving = false;
        multiBadge.Transform.LocalScale = Vector2.One;
        multiBadge.SetActive(fixedMulti > 1);
        multiText.Content = "×" + PlayerCulture.Number(fixedMulti);
        extraShown = Player.HasExtraChance(slot);
        extraMarker.SetActive(extraShown);
        icon.Color = SkiaSharp.SKColors.White;
        info.guideText.Color = info.guideText.Color.WithAlpha(255);
        shownType = EActivityDiceType.EDiceMax;
        ShowCategory(Category);
        ShowRandomMark(animate: false);
    }

    /// <summary>
    /// After a fill: a cycling slot turns to its next category with its refresh animation; the slot just filled lets
    /// its fixed multiplier go and gives up its extra roll, and when it scored, announces the won roll at once so that
    /// the level's procedure hands it to the screen.
    /// </summary>
    public void UpdateActivityInfo()
    {
        var filled = Player.GetActivityTypeScore(m_Index) >= 0;
        ShowRandomMark(animate: !filled);
        if (!filled)
        {
            var next = Category;
            if (next != shownType) TurnTo(next);
            return;
        }
        if (multiBadge.ActiveSelf && !multiLeaving) LetMultiplierGo();
        if (!extraShown) return;
        extraShown = false;
        if (Player.RoundHasExtraChance) GFBuiltin.Event.FireNow(this, ObtainExtraChanceEvent.Create(m_Index));
        else extraMarker.SetActive(false);
    }

    public EActivityDiceType Category => Player.GetEActivityDiceTypeByIndex(m_Index);

    /// <summary>Where a flying multiplier sits on this row: the icon's upper right corner, in world units.</summary>
    public Vector2 GetSpinePosition()
    {
        var t = icon.Transform;
        return t.LocalToWorldPoint(new Vector2(t.Rect.XMax - 8, t.Rect.YMax - 8));
    }

    // Only an open slot whose list holds several categories carries the mark.
    private void ShowRandomMark(bool animate)
    {
        var on = Player.GetActivityTypeScore(m_Index) < 0 && Player.HasRandomType(m_Index);
        randomMark.SetActive(on);
        if (!on || !animate) return;
        var t = randomMark.Transform;
        t.Rotation = 0;
        Tween.Sequence().SetTarget(this)
            .Append(t.Rotate(-360, SpinSeconds).SetEase(Ease.InOutCubic))
            .Join(t.PunchScale(0.25f, SpinSeconds, 2))
            .AppendCallback(() => t.Rotation = 0);
    }

    // The icon and the name fade out, take the new category and fade back in.
    private void TurnTo(EActivityDiceType next)
    {
        Refreshes++;
        var name = info.guideText;
        Tween.Sequence().SetTarget(this)
            .Append(icon.Fade(0, FadeSeconds))
            .Join(name.Fade(0, FadeSeconds))
            .AppendCallback(() =>
            {
                ShowCategory(next);
                icon.Color = icon.Color.WithAlpha(0);
            })
            .Append(icon.Fade(1, FadeSeconds + 0.05f))
            .Join(name.Fade(1, FadeSeconds + 0.05f))
            .Insert(FadeSeconds, icon.Transform.PunchScale(0.12f, 0.3f, 2));
    }

    // A fixed multiplier is spent with the fill: the badge swells, then shrinks away.
    private void LetMultiplierGo()
    {
        multiLeaving = true;
        var t = multiBadge.Transform;
        Tween.Sequence().SetTarget(this)
            .Append(t.Scale(1.3f, LeaveSeconds * 0.35f).SetEase(Ease.OutQuad))
            .Append(t.Scale(0f, LeaveSeconds * 0.65f).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                multiBadge.SetActive(false);
                t.LocalScale = Vector2.One;
            });
    }

    private void ShowCategory(EActivityDiceType type)
    {
        shownType = type;
        info.iconItem.RefreshUI(type);
        info.ShowName((int)type);
    }

    public static string CategoryArt(int type) => UIGameForm.CategoryIcon(type);
}
