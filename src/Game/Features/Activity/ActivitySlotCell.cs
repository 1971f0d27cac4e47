using System.Globalization;
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Game.Match.Screen;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Activity;

/// <summary>
/// A score-card row of the match screen showing one slot of an activity level: the slot's category of this turn,
/// its fixed multiplier and, until it is filled, the marker of the extra roll it grants.
/// </summary>
public sealed class ActivitySlotCell : Component
{
    public DiceInfoItem info = null!;
    public Image icon = null!;
    public GameObject multiBadge = null!, extraMarker = null!;
    public TextLabel multiText = null!;
    private int m_Index = -1;
    private bool extraShown;

    public int Index => m_Index;

    private static GameRole Player => GameManager.Instance.m_Player;

    /// <summary>Shows slot <paramref name="slot"/> empty, as a level starts.</summary>
    public void InitActivityInfo(int slot)
    {
        m_Index = slot;
        GameObject.SetActive(true);
        info.scoreItem.InitInfo();
        info.robotText.Enabled = false;
        info.guideText.Enabled = true;
        var fixedMulti = Player.GetStaticMultiScore(slot);
        multiBadge.SetActive(fixedMulti > 1);
        multiText.Content = "×" + fixedMulti.ToString(CultureInfo.CurrentCulture);
        extraShown = Player.HasExtraChance(slot);
        extraMarker.SetActive(extraShown);
        ShowCategory();
    }

    /// <summary>
    /// After a fill: a cycling slot turns to its next category; the slot just filled gives up its extra roll, and when
    /// it scored, announces the won roll at once so that the level's procedure hands it to the screen.
    /// </summary>
    public void UpdateActivityInfo()
    {
        var filled = Player.GetActivityTypeScore(m_Index) >= 0;
        if (!filled)
        {
            ShowCategory();
            return;
        }
        // A fixed multiplier is spent with the fill.
        multiBadge.SetActive(false);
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

    private void ShowCategory()
    {
        var type = (int)Category;
        icon.Sprite = LookArt.Get(CategoryArt(type));
        info.guideText.Content = Common.Loc.Get("score_item_" + type.ToString(CultureInfo.InvariantCulture));
    }

    public static string CategoryArt(int type) => UIGameForm.CategoryIcon(type);
}
