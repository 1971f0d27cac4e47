/*
 * Moves the home screen between its four tabs, plays the hall's clips and follows the player store
 * while the form is open. A choice on the bottom bar reaches OnBarSelected, which turns the
 * position into a tab and calls that tab's click method; this records the tab, shows its page
 * through RefreshBottomIcons and has the page fill itself. All of them share mainChooseIndex, so
 * it must be set before the refresh. BuildClips has to run before PlayHall, since it sets
 * hallAnimator. OpenFromHall hides the hall for a pop-up, and a failed opening brings it back.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Home;

// Tabs, the hall's clips, saved-cell bindings and the pop-ups opened from the hall.
public sealed partial class UIMainForm
{
    /// <summary>
    /// Clip paths start at homeNode's parent, where BuildClips puts the animator; moving or
    /// renaming one of these nodes means changing its path here too.
    /// </summary>
    private const string HallPath = "homeNode/Hall";
    private const string DiePath = "homeNode/Hall/Middle/DieHolder/diceNode";
    private const string LeftPath = "homeNode/Hall/Middle/leftButtonNode";
    private const string RightPath = "homeNode/Hall/Middle/rightButtonNode";

    private Animator hallAnimator = null!;
    /// <summary>
    /// Serial of the last pop-up requested through OpenFromHall, so that OnOpenFailed can tell its
    /// failure from that of another form. It is null when the request was refused at once or has
    /// failed.
    /// </summary>
    private int? hallPopupSerial;

    /// <summary>The bar shows Activity, Home, Bag, Store from left to right.</summary>
    public static int BarIndex(MainChooseIndex tab) => tab switch
    {
        MainChooseIndex.Activity => 0,
        MainChooseIndex.Home => 1,
        MainChooseIndex.Bag => 2,
        _ => 3,
    };

    /// <summary>
    /// The inverse of BarIndex, so the two must change together. A cast would not do: the enum has
    /// Home at 0, where the bar has Activity. An index outside 0 to 2 gives Store.
    /// </summary>
    private static MainChooseIndex TabAt(int barIndex) => barIndex switch
    {
        0 => MainChooseIndex.Activity,
        1 => MainChooseIndex.Home,
        2 => MainChooseIndex.Bag,
        _ => MainChooseIndex.Store,
    };

    /// <summary>
    /// Records the tab and moves the bar's mark without notifying, since a notification would lead
    /// back into OnBarSelected. No page is shown yet; that is left to RefreshBottomIcons.
    /// </summary>
    private void SetTab(MainChooseIndex tab)
    {
        mainChooseIndex = tab;
        bottomBg.Select(BarIndex(tab), notify: false);
    }

    /// <summary>
    /// Each click method returns early when its tab is already the current one, so choosing the
    /// same position again redraws nothing.
    /// </summary>
    private void OnBarSelected(int barIndex)
    {
        switch (TabAt(barIndex))
        {
            case MainChooseIndex.Home: OnHomeClick(); break;
            case MainChooseIndex.Activity: OnActivityClick(); break;
            case MainChooseIndex.Bag: OnBagClick(); break;
            default: OnStoreClick(); break;
        }
    }

    public void OnHomeClick()
    {
        if (mainChooseIndex == MainChooseIndex.Home) return;
        // Must be read before SetTab overwrites the old tab. Only Activity stands left of Home on
        // the bar, so coming from Bag or Store gives false.
        var fromLeft = mainChooseIndex == MainChooseIndex.Activity;
        SetTab(MainChooseIndex.Home);
        RefreshBottomIcons(true);
        initHome(false, fromLeft);
    }

    public void OnActivityClick()
    {
        if (mainChooseIndex == MainChooseIndex.Activity) return;
        SetTab(MainChooseIndex.Activity);
        RefreshBottomIcons(true);
        activityPage.initActivity(false, true, true);
    }

    /// <summary>Redraws the activity tab when it is showing and was drawn before (an ended festival's notice closed).</summary>
    public void CheckLateInitActivity()
    {
        if (mainChooseIndex == MainChooseIndex.Activity && activityPage.IsInit) activityPage.initActivity(false, false, false);
    }

    /// <summary>Where won album pictures fly to: the activity tab's gallery button.</summary>
    public System.Numerics.Vector2 GetGallaryButtonPosition() => Features.FeatureForms.WorldCenter(activityPage.activityGallaryButton.GameObject);

    public void OnBagClick()
    {
        if (mainChooseIndex == MainChooseIndex.Bag) return;
        // Home and Activity both stand left of Bag, so only coming from Store gives false. Like in
        // OnHomeClick, it is taken before SetTab.
        var fromLeft = mainChooseIndex is MainChooseIndex.Home or MainChooseIndex.Activity;
        SetTab(MainChooseIndex.Bag);
        RefreshBottomIcons(true);
        bagPage.initBag(fromLeft);
    }

    public void OnStoreClick()
    {
        if (mainChooseIndex == MainChooseIndex.Store) return;
        SetTab(MainChooseIndex.Store);
        RefreshBottomIcons(true);
        storePage.initIap();
        storePage.initRolls(0);
    }

    /// <summary>The Store tab on its coin list, asked for by the shop event.</summary>
    public void showIapBg()
    {
        // Unlike OnStoreClick, this does not stop when Store is already current: the switch is
        // skipped, but the coin list is still opened below.
        if (mainChooseIndex != MainChooseIndex.Store)
        {
            SetTab(MainChooseIndex.Store);
            RefreshBottomIcons(true);
            storePage.initIap();
        }
        storePage.initCoins();
    }

    private void OnEnterMainShop(object? sender, GameEventArgs e) => showIapBg();

    /// <summary>
    /// Brings backgrounds and pages in line with mainChooseIndex. Each page node is active only for
    /// its own tab, so one page shows at a time. Activity has its own background, while the other
    /// three tabs use the one picked by m_SelectPackdropIndex.
    /// </summary>
    public void RefreshBottomIcons(bool showBottom)
    {
        if (mainChooseIndex == MainChooseIndex.Activity) refreshActivityBg();
        else refreshBg(m_SelectPackdropIndex);
        homeNode.SetActive(mainChooseIndex == MainChooseIndex.Home);
        activityNode.SetActive(mainChooseIndex == MainChooseIndex.Activity);
        bagNode.SetActive(mainChooseIndex == MainChooseIndex.Bag);
        iapNode.SetActive(mainChooseIndex == MainChooseIndex.Store);
        if (showBottom) bottomBg.Select(BarIndex(mainChooseIndex), notify: false);
    }

    /// <summary>
    /// Called with true from OnOpen and false from OnClose. The two lists must stay in step: a
    /// handler added but not removed would still run after closing, and would run twice per change
    /// after the next opening. Without a store nothing is bound.
    /// </summary>
    private void BindCells(bool on)
    {
        if (Store is not { } store) return;
        if (on)
        {
            store.IsEnteredChallengeMode.DataChangedEvent += OnEnterChallengeMode;
            store.HeadIcon.DataChangedEvent += OnHeadChanged;
            store.UserFrameIndex.DataChangedEvent += OnFrameChanged;
            store.UserDiceIndex.DataChangedEvent += OnDiceChanged;
            store.NickName.DataChangedEvent += OnNameChanged;
            store.TournamentLevelEnd.DataChangedEvent += OnTournamentLevelEndChanged;
            store.TournamentLevel.DataChangedEvent += OnTournamentLevelChanged;
            store.IsTournamentOpen.DataChangedEvent += OnTournamentOpenChanged;
            store.LastShareTimeStamp.DataChangedEvent += OnShowShareChanged;
            store.UserPackdropLockData.DataChangedEvent += OnCosmeticUnlocked;
            store.UserDiceLockData.DataChangedEvent += OnCosmeticUnlocked;
            store.UserFrameLockData.DataChangedEvent += OnCosmeticUnlocked;
        }
        else
        {
            store.IsEnteredChallengeMode.DataChangedEvent -= OnEnterChallengeMode;
            store.HeadIcon.DataChangedEvent -= OnHeadChanged;
            store.UserFrameIndex.DataChangedEvent -= OnFrameChanged;
            store.UserDiceIndex.DataChangedEvent -= OnDiceChanged;
            store.NickName.DataChangedEvent -= OnNameChanged;
            store.TournamentLevelEnd.DataChangedEvent -= OnTournamentLevelEndChanged;
            store.TournamentLevel.DataChangedEvent -= OnTournamentLevelChanged;
            store.IsTournamentOpen.DataChangedEvent -= OnTournamentOpenChanged;
            store.LastShareTimeStamp.DataChangedEvent -= OnShowShareChanged;
            store.UserPackdropLockData.DataChangedEvent -= OnCosmeticUnlocked;
            store.UserDiceLockData.DataChangedEvent -= OnCosmeticUnlocked;
            store.UserFrameLockData.DataChangedEvent -= OnCosmeticUnlocked;
        }
    }

    /// <summary>
    /// The dot needs both conditions: the mode not yet entered, and a challenge button that is
    /// itself switched on.
    /// </summary>
    private void OnEnterChallengeMode(ref bool entered) => challengeRedDot.SetActive(!entered && challengeButton.GameObject.ActiveSelf);
    private void OnHeadChanged(ref int id) => headInfo.OnHeadChanged(id);
    private void OnFrameChanged(ref int id) { headInfo.OnFrameChanged(id); refreshBagTips(); }
    private void OnDiceChanged(ref int id) => refreshDice(id);
    // A skin, table or frame won anywhere (a chest opened at home, a reward) lights the bag's dots at once, not only
    // when the hall is next shown.
    private void OnCosmeticUnlocked(ref Dictionary<int, bool> _) => refreshBagTips();
    private void OnNameChanged(ref string name) => headInfo.OnNameChanged(name);

    /// <summary>Hides the hall and opens a pop-up over it; when the pop-up cannot open, the hall comes back at once.</summary>
    private void OpenFromHall(EnumUIForm id, object? userData = null, Action? callback = null)
    {
        HideMainFormHallAni();
        hallPopupSerial = Open(id, userData, callback);
        // With no serial there is nothing for OnOpenFailed to match later, so the hall has to
        // return here.
        if (hallPopupSerial is null) ShowMainFormHallAni();
    }

    /// <summary>
    /// Handles a pop-up that got a serial but failed to open afterwards. Failures of other forms
    /// leave the hall as it is, and clearing the serial keeps the same failure from being handled
    /// twice.
    /// </summary>
    private void OnOpenFailed(object? sender, GameEventArgs e)
    {
        if (e is not OpenUIFormFailureEventArgs failed || failed.SerialId != hallPopupSerial) return;
        hallPopupSerial = null;
        ShowMainFormHallAni();
    }

    /// <summary>
    /// A name that BuildClips never added is passed over, leaving the hall as it stands.
    /// </summary>
    private void PlayHall(string state)
    {
        if (hallAnimator.HasState(state)) hallAnimator.Play(state, -1, 0);
    }

    // The hall's states: entering (from below, or sliding in from the side it came from), hiding under a pop-up,
    // coming back, and the die shrinking away as a match starts. Every entering state undoes the other two.
    private void BuildClips()
    {
        hallAnimator = homeNode.Transform.Parent!.GameObject.GetOrAddComponent<Animator>();
        const float enter = 0.35f;
        // The plain name and the one ending in 2 get the same motion, six states in all. The hall
        // starts 60 below its place, or at x = -180 for R and x = 180 for L, and ends at zero
        // offset.
        foreach (var suffix in new[] { "", "2" })
        {
            AddHall("UIMainForm_home_open" + suffix, Vector2.Zero, new Vector2(0, -60), enter);
            AddHall("UIMainForm_home_open_R" + suffix, Vector2.Zero, new Vector2(-180, 0), enter);
            AddHall("UIMainForm_home_open_L" + suffix, Vector2.Zero, new Vector2(180, 0), enter);
        }
        // Both names carry the same clip, so the choice made in HideMainFormHallAni changes the
        // state's name but not the look. Die and side columns end at alpha 0.
        foreach (var name in new[] { "UIMainForm_ganjin", "UIMainForm_ganjin3" })
            Add(new Clip(name, 0.2f).Alpha(DiePath, (0, 1f), (0.2f, 0f)).Alpha(LeftPath, (0, 1f), (0.2f, 0f)).Alpha(RightPath, (0, 1f), (0.2f, 0f)));
        foreach (var name in new[] { "UIMainForm_ganjin2", "UIMainForm_ganjin4" })
            Add(new Clip(name, 0.25f).Alpha(DiePath, (0, 0f), (0.25f, 1f)).Alpha(LeftPath, (0, 0f), (0.25f, 1f)).Alpha(RightPath, (0, 0f), (0.25f, 1f)));
        // Ends with the die at a fifth of its size and alpha 0. The two coming-back clips above
        // have no scale key; it is the entering states that set the scale to 1 again.
        Add(new Clip("dice_xiao", 0.3f).Scale(DiePath, (0, 1f), (0.3f, 0.2f, Ease.InBack)).Alpha(DiePath, (0, 1f), (0.3f, 0f)));
    }

    /// <summary>
    /// With 0.35 seconds the hall is fully opaque at 0.21, while OutBack still carries it past its
    /// place and back. The single keys at time 0 restore the die and the side columns, which a
    /// hiding or shrinking clip may have left faded.
    /// </summary>
    private void AddHall(string name, Vector2 rest, Vector2 from, float seconds) =>
        Add(new Clip(name, seconds)
            .Offset(HallPath, (0, from), (seconds, rest, Ease.OutBack))
            .Alpha(HallPath, (0, 0f), (seconds * 0.6f, 1f))
            .Alpha(DiePath, (0, 1f))
            .Scale(DiePath, (0, 1f))
            .Alpha(LeftPath, (0, 1f))
            .Alpha(RightPath, (0, 1f)));

    private void Add(Clip clip) => hallAnimator.AddState(clip.Name, clip);
}
