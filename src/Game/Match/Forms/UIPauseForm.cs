/*
 * Keeps two switches and the stored music and sound settings in step, in both directions. A tap
 * writes to the current data, while a change made elsewhere comes back through DataChangedEvent.
 * OnOpenAfterStart subscribes to the data and OnClose lets go of it, both by way of Unwatch.
 */
using Pipwhistle.Game.Common;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>
/// Shown when the game comes back from a while in the background: the music and sound switches, and Continue,
/// which first shows an interstitial when the player was away for more than a minute.
/// </summary>
public sealed class UIPauseForm : MatchDialogForm
{
    public const int InterstitialId = 4;

    public LookSwitch musicBtn = null!, soundBtn = null!;
    public LookButton continueBtn = null!;
    private bool needPlayAd;
    /// <summary>
    /// The very object subscribed to, kept so that Unwatch removes the handlers from it even if
    /// MatchForms.Data has changed since; null means not subscribed.
    /// </summary>
    private DataManagerComponent? watched;

    public bool NeedPlayAd => needPlayAd;

    protected override void BuildLayout()
    {
        var music = SwitchRow(Icon.Music, "setting_music", out musicBtn);
        var sound = SwitchRow(Icon.Sound, "setting_sound", out soundBtn);
        var go = PrimaryButton("pause_continue", out continueBtn).Width(360);
        var dialog = Dialog("pause_title", null, Tone.Sky, Label("pause_desc", TypeSize.Body).Height(44), music, sound, Stack(go).Height(110)).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        musicBtn.OnValueChanged.AddListener(on => MatchForms.Data?.MusicSettingOn.Set(on, true));
        soundBtn.OnValueChanged.AddListener(on => MatchForms.Data?.UISoundSettingOn.Set(on));
        continueBtn.OnClick.AddListener(OnContinueClick);
    }

    public override void OnOpenAfterStart(object? userData)
    {
        // Only a boxed true asks for the ad; null or another type counts as false.
        needPlayAd = userData is true;
        // Drops an earlier subscription first, so that opening twice cannot leave handlers
        // attached twice.
        Unwatch();
        if (MatchForms.Data is not { } data) return;
        watched = data;
        // Set without notifying, or showing the stored value would write it back through the
        // listeners.
        musicBtn.SetIsOnWithoutNotify(data.MusicSettingOn.Value);
        soundBtn.SetIsOnWithoutNotify(data.UISoundSettingOn.Value);
        data.MusicSettingOn.DataChangedEvent += OnMusicChanged;
        data.UISoundSettingOn.DataChangedEvent += OnSoundChanged;
    }

    public void OnContinueClick()
    {
        if (needPlayAd) GameUtils.ShowInterAd(InterstitialId, false);
        Close();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        Unwatch();
        base.OnClose(isShutdown, userData);
    }

    private void OnMusicChanged(ref bool on) => musicBtn.SetIsOnWithoutNotify(on);

    private void OnSoundChanged(ref bool on) => soundBtn.SetIsOnWithoutNotify(on);

    private void Unwatch()
    {
        if (watched is null) return;
        watched.MusicSettingOn.DataChangedEvent -= OnMusicChanged;
        watched.UISoundSettingOn.DataChangedEvent -= OnSoundChanged;
        watched = null;
    }
}
