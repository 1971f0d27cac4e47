using Pipwhistle.Engine.Platform;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Sound;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Home.Forms.Settings;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Common.UI;

/// <summary>The form buttons' rules as a player meets them in the whole game: one action per quick double tap, one tick per click.</summary>
public sealed class FormButtonPlayTests : Integration.SavesFolder
{
    private static UIMainForm Home => (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;

    private static RecordingSound ListenIn()
    {
        var played = new RecordingSound();
        FrameworkEntry.GetComponent<SoundComponent>()!.Backend = played;
        return played;
    }

    private static int Ticks(RecordingSound played) => played.Assets.Count(a => a.StartsWith(nameof(EnumUISound.button_sound), StringComparison.Ordinal));

    [Fact]
    public void Two_buttons_tapped_a_tenth_of_a_second_apart_act_once()
    {
        using var d = Launch();
        HomeGallery.OpenHome(d);
        d.Click("tab_bag");
        d.Wait(1);
        var bag = Home.bagPage;

        d.Tap(d.PixelOf(bag.diceButton.GameObject));
        d.Step(4);
        d.Tap(d.PixelOf(bag.frameButton.GameObject));
        d.Wait(0.5);
        Assert.False(bag.diceButton.Interactable, "the first tap chose the dice");
        Assert.True(bag.frameButton.Interactable, "the second tap, 0.1 s later, was not taken");

        d.ClickAt(d.PixelOf(bag.frameButton.GameObject));
        d.Wait(0.5);
        Assert.False(bag.frameButton.Interactable);
    }

    // A second press while the first click still waits for its press clip: a fast double tap two frames apart, and the
    // same tap delivered twice in one frame, as some window managers replay a click they grabbed.
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_quick_double_tap_on_one_button_acts_once(int framesBetween)
    {
        using var d = Launch();
        HomeGallery.OpenHome(d);
        d.Click("tab_bag");
        d.Wait(1);
        var bag = Home.bagPage;
        var played = ListenIn();
        var dice = d.PixelOf(bag.diceButton.GameObject);

        for (var tap = 0; tap < 2; tap++)
        {
            d.World.Input.Enqueue(new InputEvent(InputKind.PointerMove, dice));
            d.World.Input.Enqueue(new InputEvent(InputKind.PointerDown, dice));
            d.World.Input.Enqueue(new InputEvent(InputKind.PointerUp, dice));
            d.Step(framesBetween);
        }
        d.Wait(0.5);
        Assert.False(bag.diceButton.Interactable, "the double tap chose the dice");
        Assert.Equal(1, Ticks(played));
    }

    [Fact]
    public void Every_click_ticks_once_on_the_home_screen_and_on_a_dialog()
    {
        using var d = Launch();
        HomeGallery.OpenHome(d);
        d.Click("tab_bag");
        d.Wait(1);
        var played = ListenIn();
        d.ClickAt(d.PixelOf(Home.bagPage.diceButton.GameObject));
        d.Wait(0.5);
        Assert.Equal(1, Ticks(played));

        d.Click("tab_home");
        d.Wait(1);
        d.ClickAt(d.PixelOf(Home.settingButton.GameObject));
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UISettingsForm) is UISettingsForm { InteractableLockCount: <= 0 }, "the settings", 10);
        d.Wait(0.3);
        var settings = (UISettingsForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UISettingsForm)!;
        played.Assets.Clear();
        var confirm = settings.rollModeToggle.IsOn;
        d.ClickAt(d.PixelOf(settings.rollModeToggle.GameObject));
        d.Wait(0.5);
        Assert.NotEqual(confirm, settings.rollModeToggle.IsOn);
        Assert.Equal(1, Ticks(played));

        d.ClickAt(d.PixelOf(settings.closeBtn.GameObject));
        d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UISettingsForm), "the settings to close", 10);
        Assert.Equal(2, Ticks(played));

        // The exit dialog belongs to no form: its buttons tick by themselves, once too.
        d.Press(Key.Escape);
        d.Wait(0.5);
        d.Click("Continue");
        d.Wait(0.3);
        Assert.Null(d.TryFind("Continue"));
        Assert.Equal(3, Ticks(played));
    }

    // A mouse click is held for a tenth of a second or so: long enough for the press look to shrink the button away
    // from a pointer that never moved, near either end of it.
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.99f)]
    public void A_held_click_near_an_end_of_the_play_button_starts_the_search(float along)
    {
        using var d = Launch();
        HomeGallery.OpenHome(d);
        var button = Home.startButton.GameObject.Transform;
        var rect = button.Rect;
        var spot = d.Screen.CanvasToPixel(button.LocalToWorldPoint(new System.Numerics.Vector2(rect.X + along * rect.Width, rect.Center.Y)));
        d.Drag(spot, spot, steps: 9);
        d.Wait(0.5);
        Assert.True(GFBuiltin.UI.HasUIForm(EnumUIForm.UIMatchingForm), "the search opened");
    }
}
