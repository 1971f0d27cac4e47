using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.Tier;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Workbench.Play;

// The tier ladder's screens on the way from a versus match: the table after a win, its tier-up and month cards, and
// its Home and New game, which the player takes by turns at random (Home whenever the run is on its way home).
public sealed partial class PlayRun
{
    private static bool LadderOn => GameUtils.IsABTestTier();

    private int ladderTables, promotions;

    private void PassLadder(bool toHome)
    {
        if (d.World.FrameCount % 30 != 10) return;
        // The dialog's badge pops in after it opens; the player reads it before going on.
        if (GFBuiltin.UI.GetUIForm(EnumUIForm.UITierUpgradeForm) is UITierUpgradeForm { Available: true } upgrade)
        {
            if (upgradeSeen != upgrade.OpenTime)
            {
                upgradeSeen = upgrade.OpenTime;
                upgradeShownAt = d.World.FrameCount;
                promotions++;
                pressed = false;
            }
            if (d.World.FrameCount - upgradeShownAt < 90) return;
            if (!pressed) log.WriteLine($"play: seed {seed}: ladder: up to tier {GameEntry.DataManager.TierDan.Value}; Continue{PictureFirst("tier-up", promotions)}");
            pressed = true;
            d.ClickAt(d.PixelOf(upgrade.m_ContinueBtn.GameObject));
            return;
        }
        if (GFBuiltin.UI.GetUIForm(EnumUIForm.UITierMonthHonorForm) is UITierMonthHonorForm { Available: true } month)
        {
            d.ClickAt(d.PixelOf(month.m_OKBtn.GameObject));
            return;
        }
        // The table's bottom buttons show once its rank move and every card over it are done.
        // They pop in one after the other; the player waits until both stand still.
        if (GFBuiltin.UI.GetUIForm(EnumUIForm.UITierRankForm) is not UITierRankForm { Available: true, IsSettle: true, IsClick: true } table
            || !table.m_BottomButtons.ActiveInHierarchy || GFBuiltin.UI.HasUIForm(EnumUIForm.UITierUpgradeForm)
            || GFBuiltin.UI.HasUIForm(EnumUIForm.UITierMonthHonorForm))
        {
            buttonsShownAt = null;
            return;
        }
        buttonsShownAt ??= d.World.FrameCount;
        if (d.World.FrameCount - buttonsShownAt < 60) return;
        buttonsShownAt = null;
        var home = toHome || hands.Next(2) == 0;
        var player = TierRankManager.Instance.GetTierRobot(0);
        var tier = GameEntry.DataManager.TierDan.Value;
        ladderTables++;
        log.WriteLine($"play: seed {seed}: ladder: tier {tier}, rank {player?.RankIndex} with {player?.Score} points; {(home ? "Home" : "New game")}{PictureFirst("table", ladderTables)}");
        d.ClickAt(d.PixelOf((home ? table.m_HomeBtn : table.m_NewGameBtn).GameObject));
    }

    private long? buttonsShownAt;
    private DateTime upgradeSeen;
    private long upgradeShownAt;
    private bool pressed;

    // The first of each screen is pictured as the player sees it before pressing on.
    private string PictureFirst(string screen, int count)
    {
        if (count != 1) return "";
        Directory.CreateDirectory(output);
        var path = Path.Combine(output, $"play-seed{seed}-ladder-{screen}.png");
        d.Screenshot(path);
        return $", pictured in {path}";
    }

    private string LadderSummary() => $"ladder: {ladderTables} tables after a win, {promotions} tier-up dialogs, tier {GameEntry.DataManager.TierDan.Value} at the end";
}
