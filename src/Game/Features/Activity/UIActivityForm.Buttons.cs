/*
 * Handles the taps around the dice on the festival screen and picks the novelty introductions. The
 * home, settings and add-roll handlers share one gate: they hide the category bubble, then stop if
 * the game is over, the roll button is unavailable or leaving has begun. Introductions form a
 * chain: CheckShowActivityIntroduce opens one form and hands itself over as the callback, until
 * NextIntroduction finds nothing pending.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Match.Screen;

namespace Pipwhistle.Game.Features.Activity;

// Leaving the level, the corner buttons, the category description and the introductions of the level's novelties.
public sealed partial class UIActivityForm
{
    public const string RestState = "game_rest", PauseState = "game_chu", ResumeState = "game_jin";

    private Engine.Motion.Animator screenMotion = null!;

    /// <summary>The roll button is on screen: nothing is flying into a slot and the level is not over.</summary>
    private bool RollAvailable => rollButton.GameObject.ActiveInHierarchy && rollButton.Enabled;

    public void OnHomeClick()
    {
        ScreenServices.PlaySound(EnumUISound.button_sound);
        HideDiceDesc();
        if (m_bGameOver || !RollAvailable || m_bIsExit) return;
        // Set before anything else happens, so a second tap fails the gate above and the leaving
        // events go out once.
        m_bIsExit = true;
        // Stops the sequences targeted at this form, such as the bonus badge and the extra roll's
        // flight, before the screen is left.
        this.KillTweens();
        FeatureForms.Fire(EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_ACTIVITY));
        Game.TAEventBackToHall();
        Game.levelQuitStatistics();
        GameUtils.ShowInterAd(5, true);
    }

    private void OnSettingClick()
    {
        ScreenServices.PlaySound(EnumUISound.button_sound);
        HideDiceDesc();
        // The HasForm check keeps a second tap from stacking another settings form on the first.
        if (m_bGameOver || !RollAvailable || m_bIsExit || ScreenServices.HasForm(EnumUIForm.UISettingsForm)) return;
        ScreenServices.OpenForm(EnumUIForm.UISettingsForm, 1);
        rollBar.DisableController();
        screenMotion.Play(PauseState);
    }

    private void OnAddPropClick()
    {
        HideDiceDesc();
        if (m_bGameOver || !RollAvailable || m_bIsExit) return;
        // Played after the gate, so a refused tap is silent here, unlike on the home and settings
        // buttons.
        ScreenServices.PlaySound(EnumUISound.button_sound);
        ScreenServices.OpenForm(EnumUIForm.UIFreeCoinsForm, 1);
    }

    private void OnBgClick()
    {
        if (!m_bIsExit) HideDiceDesc();
    }

    private void OnDiceDescClick(int i)
    {
        if (Blocked) return;
        ScreenServices.PlaySound(EnumUISound.button_sound);
        ShowDiceDesc(i);
    }

    /// <summary>
    /// The category is read from the cell at the moment of the tap, so a slot whose category
    /// changes between turns explains its current one.
    /// </summary>
    private void ShowDiceDesc(int i) => categoryBubble.Show((int)diceTypeInfo[i].Category, diceTypeInfo[i].icon.Transform);

    public void HideDiceDesc() => categoryBubble.Hide();

    /// <summary>The first novelty of this level not yet introduced on this install, in the order they are taught.</summary>
    public static ActivityIntroduceFormType? NextIntroduction(ActivityLevel? level, Func<int, bool> shown)
    {
        // A novelty the level doesn't use is passed over without being marked, so it stays pending
        // for a later level. With Score already shown, a level with extra chances and multipliers
        // yields ExtraChance first, then Multiple.
        foreach (var type in IntroductionOrder)
            if (!shown((int)type) && Uses(level, type)) return type;
        return null;
    }

    private static readonly ActivityIntroduceFormType[] IntroductionOrder =
    [
        ActivityIntroduceFormType.Score, ActivityIntroduceFormType.ExtraChance, ActivityIntroduceFormType.Multiple,
        ActivityIntroduceFormType.EvenOdd, ActivityIntroduceFormType.FlyMulti, ActivityIntroduceFormType.Random,
    ];

    /// <summary>
    /// A null level uses Score alone, because every lifted comparison with null gives false.
    /// Multiple needs a factor above 1, and Random needs a slot that lists more than one category.
    /// </summary>
    private static bool Uses(ActivityLevel? level, ActivityIntroduceFormType type) => type switch
    {
        ActivityIntroduceFormType.Score => true,
        ActivityIntroduceFormType.ExtraChance => level?.ExtraChance.Count > 0,
        ActivityIntroduceFormType.Multiple => level?.multi.Any(m => m > 1) == true,
        ActivityIntroduceFormType.EvenOdd => level?.types.Any(s => s.Contains((int)EActivityDiceType.EDiceEven) || s.Contains((int)EActivityDiceType.EDiceOdd)) == true,
        ActivityIntroduceFormType.FlyMulti => level?.flyMulti.Count > 0,
        ActivityIntroduceFormType.Random => level?.types.Any(s => s.Count > 1) == true,
        _ => false,
    };

    private void CheckShowActivityIntroduce()
    {
        if (m_bIsExit || ScreenServices.Data is not { } data) return;
        if (NextIntroduction(Game.ActivityLevelCfg, data.IsActivityIntroduceShown) is not { } type) return;
        // Marked before the form opens; otherwise the callback's next pass would pick the same
        // novelty again and the chain would not advance.
        data.SetActivityIntroduceShown((int)type);
        ScreenServices.OpenForm(EnumUIForm.UIActivityIntroduceForm, ActivityIntroduceFormParam.Create(type, CheckShowActivityIntroduce));
    }
}
