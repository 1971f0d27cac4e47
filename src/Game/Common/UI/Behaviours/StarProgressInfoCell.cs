using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Common.UI;

/// <summary>The star chest's progress: a fill bar and a "val/total" count beside its chest button.</summary>
public sealed class StarProgressInfoCell : Component
{
    public Button? BoxBtn;
    public Image? StarBar;
    public Text? StarBarText;
    public bool IsInit = true;

    public void InitUI() => SetProgress(0, 1);

    protected override void OnEnable()
    {
        if (IsInit) InitUI();
    }

    public void SetProgress(int val, int total)
    {
        if (StarBarText is not null) StarBarText.Content = PlayerCulture.Format("{0}/{1}", val, total);
        // A chest with no stars to collect shows an empty bar rather than a division by zero.
        if (StarBar is not null) StarBar.FillAmount = total > 0 ? Math.Clamp((float)val / total, 0, 1) : 0;
    }

    public void RunProgressTo(int val, int total) => SetProgress(val, total);
}
