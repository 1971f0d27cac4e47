/*
 * Drives the launcher's built-in screens by switching ready-made objects on and off and filling in
 * their texts, bar and buttons. The methods share the scene references held in the fields, and
 * visibility is read back from the objects themselves rather than from separate flags. Both bar
 * animations go through RunBar, which moves the fill and its marker together. The dialog and the
 * group picker rebind their buttons each time they are shown, so a click serves the latest caller.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// The launcher's own screens, which exist before any game form: the loading form with its bar, the tips
/// dialog, the spinner, the exit panel and the developers' A/B picker.
/// </summary>
public sealed partial class BuiltinUIComponent : FrameworkComponent
{
    /// <summary>Marker travel along the bar, in canvas units from its centre.</summary>
    public const float MarkerStart = -248, MarkerEnd = 248;

    internal GameObject m_loadingForm = null!;
    internal Image loadingBg = null!;
    internal Image progressBar = null!;
    internal RectTransform moveSp = null!;
    internal Text titleText = null!;
    internal Text progressText = null!;
    internal GameObject tipsDialog = null!;
    internal GameObject tipsContent = null!;
    internal Text tipsTitleText = null!, tipsContentText = null!;
    internal Button okButton = null!, cancelButton = null!;
    internal Text okLabel = null!, cancelLabel = null!;
    internal GameObject m_objLoading = null!;
    internal GameObject m_exitForm = null!;
    internal GameObject m_abTestForm = null!;
    internal Button[] m_ABTestBtns = Array.Empty<Button>();
    internal Button m_abConfirmBtn = null!;
    internal Text m_abConfirmLabel = null!;
    private string titleKey = "";

    /// <summary>The loading backdrop; the home and matching forms set and read its picture.</summary>
    public Image LoadingBg => loadingBg;
    public bool IsLoadingFormShown => m_loadingForm.ActiveSelf;
    /// <summary>
    /// Needs both objects active, because OK may hide only the content and leave the outer dialog
    /// object on.
    /// </summary>
    public bool IsDialogShown => tipsDialog.ActiveSelf && tipsContent.ActiveSelf;
    public bool IsExitFormShown => m_exitForm.ActiveSelf;
    public bool IsABTestFormShown => m_abTestForm.ActiveSelf;
    public string TitleKey => titleKey;
    public string DialogTitle => tipsTitleText.Content;
    public string DialogContent => tipsContentText.Content;
    public Button OkButton => okButton;
    public Button CancelButton => cancelButton;
    public string OkLabel => okLabel.Content;
    public string CancelLabel => cancelLabel.Content;
    public IReadOnlyList<Button> ABTestButtons => m_ABTestBtns;
    public Button ABConfirmButton => m_abConfirmBtn;
    public string ABConfirmLabel => m_abConfirmLabel.Content;

    /// <summary>Fills the bar to 0.9 in half a second, then calls back.</summary>
    public void StartLoadingProgres(Action? successCallback) => RunBar(0.9f, 198.4f, 0.5f, successCallback);

    public void LoadingProgresEnd(Action? successCallback) => RunBar(1f, MarkerEnd, 0.2f, successCallback);

    /// <summary>
    /// Moves fill and marker over the same time, so markerX has to match fill on the marker's
    /// travel: 0.9 of the 496 units from -248 gives -248 + 446.4 = 198.4.
    /// </summary>
    private void RunBar(float fill, float markerX, float seconds, Action? done)
    {
        // The fill tween is registered under progressBar below, which lets this call find and stop
        // the previous one; otherwise two tweens would write FillAmount at once.
        Tween.Kill(progressBar);
        Tween.To(() => progressBar.FillAmount, v => progressBar.FillAmount = v, fill, seconds)
            .SetTarget(progressBar).OnComplete(() => done?.Invoke());
        moveSp.AnchorPosX(markerX, seconds);
    }

    /// <summary>
    /// The text is looked up at the moment of the call, so a title set before the term tables load
    /// keeps its wording until it is set again.
    /// </summary>
    public void SetTitle(string key)
    {
        titleKey = key;
        titleText.Content = LauncherTerms.Get(key);
    }

    public void SetLoadingProgress(float progress, string progressStr) => progressText.Content = progressStr;

    /// <summary>
    /// Reads the fill as the tween has moved it so far, so mid-run this is an in-between value.
    /// </summary>
    public float GetLoadingProgress() => progressBar.FillAmount;

    public string GetProgressText() => progressText.Content;

    public void ShowLoading(bool bShow) => m_objLoading.SetActive(bShow);

    public void HideLoadingForm()
    {
        // Checked before the form is switched off, so hiding an already hidden form notes no
        // second closing.
        if (m_loadingForm.ActiveSelf) World.Current?.NoteScreenClosed();
        m_loadingForm.SetActive(false);
    }

    public void ShowOrHideExitForm()
    {
        // Only an opening prepares and localizes the panel, and does so before it becomes visible.
        if (!m_exitForm.ActiveSelf)
        {
            PrepareExitPanel();
            LocalizeExitForm();
        }
        m_exitForm.SetActive(!m_exitForm.ActiveSelf);
    }

    public void ShowDialog(string title, string content, string ok_btn_title, string cancel_btn_title,
        Action? okCallback, Action? cancelCallback, bool closeQuite)
    {
        tipsDialog.SetActive(true);
        tipsContent.SetActive(true);
        tipsTitleText.Content = title;
        tipsContentText.Content = content;
        // With no callbacks both buttons would be hidden and the dialog could not be dismissed, so
        // OK becomes a plain close button.
        if (okCallback is null && cancelCallback is null) okCallback = HideDialog;
        okButton.GameObject.SetActive(okCallback is not null);
        cancelButton.GameObject.SetActive(cancelCallback is not null);
        okLabel.Content = ok_btn_title;
        cancelLabel.Content = cancel_btn_title;
        // Each pair of buttons sits side by side; a lone button takes the middle.
        var both = okCallback is not null && cancelCallback is not null;
        okButton.Transform.AnchoredPosition = new System.Numerics.Vector2(both ? 130 : 0, -150);
        cancelButton.Transform.AnchoredPosition = new System.Numerics.Vector2(both ? -130 : 0, -150);
        okButton.OnClick.RemoveAllListeners();
        cancelButton.OnClick.RemoveAllListeners();
        okButton.OnClick.AddListener(() =>
        {
            // Hiding comes before the callback, so a callback that opens another dialog does not
            // have it closed again straight away.
            if (closeQuite) HideDialog();
            else tipsContent.SetActive(false);
            okCallback?.Invoke();
        });
        cancelButton.OnClick.AddListener(() =>
        {
            HideDialog();
            cancelCallback?.Invoke();
        });
    }

    public void HideDialog() => tipsDialog.SetActive(false);

    /// <summary>Shows the group picker; confirming calls back and hides it, with or without a letter chosen.</summary>
    public void ShowABTestForm(Action? callback)
    {
        m_abTestForm.SetActive(true);
        string[] groups = { "a", "b", "c", "d" };
        for (var i = 0; i < m_ABTestBtns.Length; i++)
        {
            // Declared inside the loop so that each listener keeps its own letter; capturing i
            // would leave them all reading its final value. The index also limits the buttons to
            // the four letters above.
            var ver = groups[i];
            m_ABTestBtns[i].OnClick.RemoveAllListeners();
            m_ABTestBtns[i].OnClick.AddListener(() => SelectABVer(ver));
        }
        m_abConfirmBtn.OnClick.RemoveAllListeners();
        m_abConfirmBtn.OnClick.AddListener(() =>
        {
            // Here the callback runs while the picker is still shown, unlike the dialog's buttons.
            callback?.Invoke();
            HideABTestForm();
        });
    }

    public void HideABTestForm() => m_abTestForm.SetActive(false);

    /// <summary>
    /// A choice takes effect on the click itself, not on confirming; picking "b" makes the confirm
    /// label read "ABVer:b".
    /// </summary>
    private void SelectABVer(string ver)
    {
        ABTestMgr.SetFirebaseABString(ver, false, "");
        ABTestMgr.AckGroupAndSetAB(ver);
        m_abConfirmLabel.Content = "ABVer:" + ver;
    }
}
