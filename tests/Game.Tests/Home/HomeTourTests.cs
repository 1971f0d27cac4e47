/*
 * Plays through the home by clicks, then launches again on the same save folder to see what was
 * kept. Tap, Shown and Gone form the usual rhythm: click, wait for a form to be ready, wait for it
 * to leave. Between launches the first driver is disposed and the static state reset, so the
 * second launch has to read its values from the save. The tests compare the stored value with what
 * the screen shows, since counters catch up later than the store.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Home.Bag;
using Pipwhistle.Game.Home.Forms.Profile;
using Pipwhistle.Game.Home.Forms.Settings;
using Pipwhistle.Game.Home.Forms.StarChest;
using Pipwhistle.Game.Home.Store;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Home;

/// <summary>A returning player's afternoon at home, by clicks alone, and what is still there after a relaunch.</summary>
public sealed class HomeTourTests : Integration.SavesFolder
{
    private const int SkinId = 1002, FrameId = 1000, BackdropId = 3004;

    /// <summary>
    /// Looked up on each use, because each launch has its own form.
    /// </summary>
    private static UIMainForm HomeForm => (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;

    /// <summary>
    /// The pause after the click outlasts the click gap, so two taps in a row both count.
    /// </summary>
    private static void Tap(GameDriver d, GameObject target)
    {
        d.ClickAt(d.PixelOf(target));
        d.Wait(0.4);
    }

    /// <summary>
    /// A form can be registered while it is still locked or already closed, so both states are
    /// ruled out. The extra wait lets the opening movement end, and buttons then lie where they
    /// will be clicked.
    /// </summary>
    private static T Shown<T>(GameDriver d, EnumUIForm id) where T : UGuiFormEx
    {
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(id) is T { IsClosed: false, InteractableLockCount: <= 0 }, id.ToString(), 20);
        d.Wait(0.6);
        return (T)GFBuiltin.UI.GetUIForm(id)!;
    }

    /// <summary>
    /// Searches depth first, beginning with the object itself. When nothing matches the result is
    /// null in spite of the return type.
    /// </summary>
    private static GameObject Child(GameObject go, string name) =>
        go.Name == name ? go : go.Transform.Children.Select(c => Child(c.GameObject, name)).FirstOrDefault(c => c is not null)!;

    private static void CloseByItsButton(GameDriver d, UGuiFormEx form, EnumUIForm id)
    {
        Tap(d, Child(form.GameObject, "CloseButton"));
        Gone(d, id);
    }

    private static void Gone(GameDriver d, EnumUIForm id) => d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(id), id + " to close", 20);

    /// <summary>The cell of the grid that shows the item with this id (near the top, so in view).</summary>
    private static GameObject CellOf<T>(UIGridView grid, Func<T, bool> match)
    {
        // The item is found in the grid's data first, as a cell knows only its index. The active
        // cell with that index is the one on show, and First throws if it has been scrolled out.
        var index = grid.GetDataList()!.Cast<T>().ToList().FindIndex(c => match(c));
        Assert.True(index >= 0);
        return grid.GameObject.GetComponentsInChildren<BagCell>().First(c => c.Index == index && c.GameObject.ActiveInHierarchy).GameObject;
    }

    private static void Tab(GameDriver d, string name, UIMainForm.MainChooseIndex expected)
    {
        d.Click(name);
        d.Wait(0.8);
        // Checks the page after the click, so a missed tab fails here and not in some later step.
        Assert.Equal(expected, HomeForm.mainChooseIndex);
    }

    [Fact]
    public void Refused_short_of_coins_the_player_buys_coins_then_a_skin_and_a_frame_wears_a_backdrop_and_takes_them_into_the_next_match_and_the_next_launch()
    {
        using (var d = Launch())
        {
            var home = HomeGallery.OpenHome(d, s =>
            {
                // Adds the difference to reach exactly 100, whatever the save began with: from
                // 1250 it would add -1150.
                s.AddCurCoin(100 - s.CurCoin.Value, false, CoinFlowReason.None);
                // Unlocked beforehand, so the backdrop can be worn without being paid for and the
                // sum further down holds just two purchases.
                s.SetPackdropIsUnlock(BackdropId);
            });
            var bag = home.bagPage;

            Tab(d, "tab_bag", UIMainForm.MainChooseIndex.Bag);
            Tap(d, bag.diceButton.GameObject);
            Tap(d, CellOf<BagDiceItem.BagDiceData>(bag.diceView, c => c.Id == SkinId));
            var dice = Shown<UIBuyDiceForm>(d, EnumUIForm.UIBuyDiceForm);
            Tap(d, dice.buyBtn.GameObject);
            // Short of coins: nothing is taken or unlocked, and the free-coins offer says why.
            var offer = Shown<UIFreeCoinsForm>(d, EnumUIForm.UIFreeCoinsForm);
            Assert.Equal(100, Store.CurCoin.Value);
            Assert.False(Store.GetDiceIsUnlock(SkinId));
            // The offer lies above the buying form, so it is closed first.
            CloseByItsButton(d, offer, EnumUIForm.UIFreeCoinsForm);
            CloseByItsButton(d, dice, EnumUIForm.UIBuyDiceForm);

            Tab(d, "tab_store", UIMainForm.MainChooseIndex.Store);
            Tap(d, home.storePage.coinsButton.GameObject);
            Tap(d, home.storePage.buyButton[8].GameObject);
            d.WaitUntil(() => d.TryFind("Buy") is not null, "the store's confirmation", 10);
            d.Click("Buy");
            var reward = Shown<UIShopRewardForm>(d, EnumUIForm.UIShopRewardForm);
            // The purchase brings 700 on top of the 100, and the store holds them before the
            // reward is claimed.
            Assert.Equal(800, Store.CurCoin.Value);
            Tap(d, reward.claimButton.GameObject);
            // The label on the page catches up after the claim, so it is given time before it is
            // read.
            d.Wait(3);
            Assert.Equal(800, home.storePage.coinsLabelIap.Value);

            Tab(d, "tab_bag", UIMainForm.MainChooseIndex.Bag);
            Tap(d, bag.diceButton.GameObject);
            Tap(d, CellOf<BagDiceItem.BagDiceData>(bag.diceView, c => c.Id == SkinId));
            // The earlier form was closed, so the variable must take the newly opened one before
            // its button is tapped.
            dice = Shown<UIBuyDiceForm>(d, EnumUIForm.UIBuyDiceForm);
            Tap(d, dice.buyBtn.GameObject);
            Gone(d, EnumUIForm.UIBuyDiceForm);
            // Buying the skin also puts it on, without a second tap on the cell.
            Assert.Equal(SkinId, Store.UserDiceIndex.Value);

            Tap(d, bag.frameButton.GameObject);
            Tap(d, CellOf<BagFrameItem.BagFrameData>(bag.frameView, c => c.Id == FrameId));
            // The frame is bought and worn by the tap on its cell, with no form in between.
            Assert.Equal(FrameId, Store.UserFrameIndex.Value);
            Tap(d, bag.packdropButton.GameObject);
            Tap(d, CellOf<BagPackdropItem.BagPackdropData>(bag.packdropView, c => c.Id == BackdropId));
            Assert.Equal(BackdropId, Store.UserPackdropIndex.Value);
            // The two purchases take 450 together and the backdrop takes nothing, which leaves
            // 350.
            Assert.Equal(800 - 300 - 150, Store.CurCoin.Value);
            d.Wait(1);
            Assert.Equal(Store.CurCoin.Value, bag.bagCoinsLabel.Value);

            AssertTable(home, CosmeticArt.BackdropPath(BackdropId));
            Tab(d, "tab_activity", UIMainForm.MainChooseIndex.Activity);
            // The activity page covers the worn table with its own art, and returning home must
            // bring the worn one back.
            AssertTable(home, "Backdrops/activity");
            Tab(d, "tab_home", UIMainForm.MainChooseIndex.Home);
            AssertTable(home, CosmeticArt.BackdropPath(BackdropId));
            Assert.Same(DiceSkinIds.Skin(SkinId), home.diceNode.Skin);

            d.Click("startButton");
            d.WaitUntil(() => UIGameForm.Current is { } g && g.GameObject.ActiveInHierarchy, "the match screen", 30);
            var match = UIGameForm.Current!;
            d.Wait(1);
            // The match reads the same choices: the player's dice wear the skin, and the picture
            // frame wears the bought frame.
            Assert.All(match.PlayerDices, die => Assert.Same(DiceSkinIds.Skin(SkinId), die.DiceObject.Skin));
            Assert.Same(LookArt.Get(ScreenServices.FrameArt(FrameId)), match.PlayerInfo.IconFrame!.Sprite);
            d.Wait(2);
        }
        // Clears what the first launch left in static fields, which would otherwise make unsaved
        // values look as if they had been kept.
        StaticState.ResetAll();

        using (var d = Launch())
        {
            // No set-up action is passed this time, so the values below come from the save.
            var home = HomeGallery.OpenHome(d);
            Assert.Equal((SkinId, FrameId, BackdropId), (Store.UserDiceIndex.Value, Store.UserFrameIndex.Value, Store.UserPackdropIndex.Value));
            Assert.True(Store.GetDiceIsUnlock(SkinId) && Store.GetFrameIsUnlock(FrameId));
            Assert.Equal(350, Store.CurCoin.Value);
            Assert.Equal(350, home.coinsLabel.Value);
            Assert.Same(DiceSkinIds.Skin(SkinId), home.diceNode.Skin);
            AssertTable(home, CosmeticArt.BackdropPath(BackdropId));
            Tab(d, "tab_bag", UIMainForm.MainChooseIndex.Bag);
            AssertTable(home, CosmeticArt.BackdropPath(BackdropId));
            Tab(d, "tab_home", UIMainForm.MainChooseIndex.Home);

            // A dialog's hem takes the worn table's colour.
            Tap(d, home.settingButton.GameObject);
            var settings = Shown<UISettingsForm>(d, EnumUIForm.UISettingsForm);
            var hem = settings.GameObject.GetComponentsInChildren<Pipwhistle.Engine.Drawing.Graphic>().Single(g => g.GameObject.Name == Widgets.ThemeWash);
            // The hem keeps its own alpha, so that is copied into the expected colour and the
            // comparison rests on the hue alone.
            Assert.Equal(Pipwhistle.Game.Common.BgColorUtility.GetBgColor(BackdropId).WithAlpha(hem.Color.Alpha), hem.Color);
        }
    }

    /// <summary>The home screen and the loading screen (which the matching screen borrows) both show this table.</summary>
    private static void AssertTable(UIMainForm home, string art)
    {
        Assert.Same(LookArt.Get(art), home.bgSp.Sprite);
        Assert.Same(LookArt.Get(art), GFBuiltin.BuiltinUI.LoadingBg.Sprite);
    }

    private static void Rename(GameDriver d, UINickNameForm form, string typed)
    {
        Tap(d, form.m_NickNameInputField.GameObject);
        // Selects the old name so that typing replaces it. Typing nothing would leave it standing,
        // hence the Backspace for an empty name.
        d.Press(Key.A, KeyModifiers.Control);
        if (typed.Length == 0) d.Press(Key.Backspace);
        else d.Type(typed);
        d.Step(2);
        // The field must hold the whole text, even one over the limit, so that a refusal is known
        // to come from the save button and not from a shortened input.
        Assert.Equal(typed, form.m_NickNameInputField.Text);
        Tap(d, form.m_SaveButton.GameObject);
    }

    [Fact]
    public void Chest_avatar_nickname_language_and_sound_changed_by_clicks_survive_leaving_by_Exit()
    {
        // Accented Latin and Japanese together, 10 units long and so within the limit.
        const string Name = "Ünïcødé 名前";
        using (var d = Launch())
        {
            // Gives the stars the chest asks for, so that the tap opens it.
            var home = HomeGallery.OpenHome(d, s => s.StarChestGetStar(s.GetStarChestOpenCount()));
            var before = Balance();
            Tap(d, home.starButton2.GameObject);
            var chest = Shown<UIStarBoxOpenForm>(d, EnumUIForm.UIStarBoxOpenForm);
            d.WaitUntil(() => chest.m_bClick, "the chest to open", 10);
            // The balances already include the gift before OK is tapped, so leaving at this point
            // would not lose it.
            Assert.Equal((before.Coins + chest.m_CoinCount, before.Dice + chest.m_DiceCount), Balance());
            // A chest that gave nothing would satisfy the sum above, so the balance must also have
            // moved.
            Assert.NotEqual(before, Balance());
            Tap(d, chest.m_BtnOk.GameObject);
            Gone(d, EnumUIForm.UIStarBoxOpenForm);
            // The home's counters take time to reach the stored balance after the chest closes.
            d.Wait(3);
            Assert.Equal(0, Store.StarCurNum.Value);
            Assert.Equal(Balance(), (home.coinsLabel.Value, home.toolCntLabel.Value));

            Tap(d, home.headInfo.GameObject);
            var profile = Shown<UIProfileForm>(d, EnumUIForm.UIProfileForm);
            // Picks the cell by the picture it draws, so the stored number is checked against what
            // the player saw.
            Tap(d, profile.GameObject.GetComponentsInChildren<UserHeaderCell>().First(c => c.headerImage.Sprite == LookArt.Get(Icon.Head(17))).GameObject);
            Assert.Equal(17, Store.HeadIcon.Value);

            Tap(d, profile.UserNameEditBtn.GameObject);
            var rename = Shown<UINickNameForm>(d, EnumUIForm.UINickNameForm);
            var oldName = Store.NickName.Value;
            // Empty and over-long names are refused with the form left open; any script of 1 to 15 units is kept.
            foreach (var refused in new[] { "", new string('w', UINickNameForm.MaxLength + 1) })
            {
                Rename(d, rename, refused);
                Assert.True(GFBuiltin.UI.HasUIForm(EnumUIForm.UINickNameForm));
                Assert.Equal(oldName, Store.NickName.Value);
            }
            Rename(d, rename, Name);
            Gone(d, EnumUIForm.UINickNameForm);
            Assert.Equal(Name, Store.NickName.Value);
            // The profile stayed open beneath the naming form and must show the new name without
            // being opened again.
            Assert.Equal(Name, profile.NickNameText.Content);
            CloseByItsButton(d, profile, EnumUIForm.UIProfileForm);

            Tap(d, home.settingButton.GameObject);
            var settings = Shown<UISettingsForm>(d, EnumUIForm.UISettingsForm);
            // Sound must start switched on, or one tap would not turn it off.
            Assert.True(Store.UISoundSettingOn.Value);
            Tap(d, settings.soundToggle.GameObject);
            Assert.False(Store.UISoundSettingOn.Value);
            Tap(d, settings.languageBtn.GameObject);
            var picker = Shown<UILanguageForm>(d, EnumUIForm.UILanguageForm);
            Tap(d, picker.GameObject.GetComponentsInChildren<UILanguageItem>()
                .First(i => i.Data is UILanguageItem.LanguageItemData { LanguageInfo.language: Language.German }).GameObject);
            Tap(d, picker.m_ConfirmBtn.GameObject);
            d.WaitUntil(() => FrameworkEntry.GetComponent<LocalizationComponent>()!.Language == Language.German, "German", 10);
            d.Wait(1.5);

            // The back key shows the exit panel over whatever is open; its Exit quits the game.
            d.Press(Key.Escape);
            d.Step(2);
            d.Click("Exit");
            d.Wait(0.1);
            // Exit raises a request on the world; the driver is then disposed at the end of the
            // block, as for any other launch.
            Assert.True(d.World.QuitRequested);
        }
        StaticState.ResetAll();

        using (var d = Launch())
        {
            var home = HomeGallery.OpenHome(d);
            Assert.Equal(Language.German, FrameworkEntry.GetComponent<LocalizationComponent>()!.Language);
            // The four values were set through four different forms, so one of them failing to
            // save shows up here.
            Assert.Equal((17, Name, false, 0), (Store.HeadIcon.Value, Store.NickName.Value, Store.UISoundSettingOn.Value, Store.StarCurNum.Value));
            Assert.Equal(Balance(), (home.coinsLabel.Value, home.toolCntLabel.Value));
        }
    }

    [Fact]
    public void A_table_won_from_the_star_chest_opened_at_home_lights_the_bag_tab_at_once()
    {
        using var d = Launch();
        var home = HomeGallery.OpenHome(d, s => s.StarChestGetStar(s.GetStarChestOpenCount()));
        // The dot must be dark beforehand, or seeing it lit at the end would prove nothing.
        Assert.False(home.bagTipsIcon.ActiveSelf);
        Tap(d, home.starButton2.GameObject);
        var chest = Shown<UIStarBoxOpenForm>(d, EnumUIForm.UIStarBoxOpenForm);
        d.WaitUntil(() => chest.m_bClick, "the chest to open", 10);
        // Makes sure that the chest really held a table, so a failure below points to the dot and
        // not to the gift.
        Assert.Contains(chest.m_Rewards, r => r.Item1 == TaskRewardType.Background);
        Tap(d, chest.m_BtnOk.GameObject);
        Gone(d, EnumUIForm.UIStarBoxOpenForm);
        // Read as soon as the chest form is gone, without changing tabs, which could refresh the
        // dot by another path.
        Assert.True(home.bagTipsIcon.ActiveSelf, "the bag tab's dot");
    }
}
