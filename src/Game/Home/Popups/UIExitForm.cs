using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Home.Popups;

/// <summary>
/// What the exit dialog offers (Escape shows and hides it): the music and sound switches, Continue and Quit. It
/// lives on the launcher's exit panel, so it follows the panel being shown and hidden rather than opening by id.
/// </summary>
public sealed partial class UIExitForm : Component
{
    private const string OpenState = "UIExitForm_open";
    private const byte Dim = 150, DimOverDialog = 225;

    private Animator? animator;
    private DataManagerComponent? watched;

    /// <summary>Puts the panel's content into the launcher's exit dialog.</summary>
    public static UIExitForm Install(BuiltinUIComponent builtin)
    {
        UIExitForm? form = null;
        builtin.ReplaceExitPanel(root =>
        {
            form = root.AddComponent<UIExitForm>();
            form.Build(root);
        });
        return form!;
    }

    private void Build(GameObject root)
    {
        BuildLayout(root);
        musicBtn.OnValueChanged.AddListener(OnMusicClick);
        soundBtn.OnValueChanged.AddListener(OnSoundClick);
        continueBtn.OnClick.AddListener(OnContinueClick);
        exitBtn.OnClick.AddListener(OnExitClick);
        animator = root.GetOrAddComponent<Animator>();
        animator.Unscaled = true;
        animator.AddState(OpenState, LookClips.DialogOpen(OpenState, null, "Dialog/Panel"));
    }

    protected override void OnEnable()
    {
        // Built before the term tables load, so the words are looked up each time the panel shows.
        TermLabel.RefreshAll(GameObject);
        // Over another dialog the screen darkens further, so that dialog's card and ribbon recede behind this one.
        if (GameObject.GetComponent<Engine.Drawing.Image>() is { } dim) dim.Color = dim.Color.WithAlpha(OverDialog() ? DimOverDialog : Dim);
        Watch(PopupForms.Data);
        if (watched is { } data)
        {
            musicBtn.SetIsOnWithoutNotify(data.MusicSettingOn.Value);
            soundBtn.SetIsOnWithoutNotify(data.UISoundSettingOn.Value);
        }
        animator?.Play(OpenState, 0, 0);
    }

    protected override void OnDisable() => Watch(null);

    private static bool OverDialog() =>
        UGuiFormEx.GetFormShownOnTop()?.UIForm.UIGroup.Name is nameof(EnumUIGroup.Popup) or nameof(EnumUIGroup.Top);

    private void Watch(DataManagerComponent? data)
    {
        if (watched is { } old)
        {
            old.MusicSettingOn.DataChangedEvent -= OnMusicChanged;
            old.UISoundSettingOn.DataChangedEvent -= OnSoundChanged;
        }
        watched = data;
        if (data is null) return;
        data.MusicSettingOn.DataChangedEvent += OnMusicChanged;
        data.UISoundSettingOn.DataChangedEvent += OnSoundChanged;
    }

    private void OnMusicChanged(ref bool isOn) => musicBtn.SetIsOnWithoutNotify(isOn);

    private void OnSoundChanged(ref bool isOn) => soundBtn.SetIsOnWithoutNotify(isOn);

    public void OnMusicClick(bool isOn) => PopupForms.Data?.MusicSettingOn.Set(isOn, true);

    public void OnSoundClick(bool isOn) => PopupForms.Data?.UISoundSettingOn.Set(isOn);

    public void OnContinueClick() => GameObject.SetActive(false);

    public void OnExitClick() => GFBuiltin.Shutdown(Framework.ShutdownType.Quit);
}
