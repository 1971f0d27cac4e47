using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Home;

// The hall's share entry: under the left column, or the right one beside the tier entry. It shows outside the
// win-streak layout only, from the day after the first login, until the player has shared today.
public sealed partial class UIMainForm
{
    public GameObject shareNode = null!;
    public LookButton shareButton = null!;
    private Engine.Text.Text shareLabel = null!;

    private void BuildShareButton()
    {
        shareNode = HallEntry(Icon.Share, "shareNode", out shareButton, out var dot, out shareLabel);
        dot.SetActive(false);
        shareNode.Transform.SetParent(leftButtonNode.Transform, false);
        shareButton.OnClick.AddListener(OnShareClick);
    }

    public void refreshShare()
    {
        shareNode.Transform.SetParent((GameUtils.IsABTestTier() ? rightButtonNode : leftButtonNode).Transform, false);
        shareLabel.Content = Loc.Get("share_button");
        shareNode.SetActive(ShowsShare(Store));
    }

    /// <summary>The first login is kept in Unix seconds, so the day test must read it as such.</summary>
    public static bool ShowsShare(DataManagerComponent? store) =>
        store is not null && !WinStreakLayout
        && !CommonUtils.bSameDayWithUnixTimestamp(store.FirstLoginTimeStamp.Value, GameUtils.GetServerTime())
        && store.IsTodayShared();

    private void OnShowShareChanged(ref double stamp) => shareNode.SetActive(false);

    private void OnShareClick() => OpenFromHall(EnumUIForm.UIShareForm);
}
