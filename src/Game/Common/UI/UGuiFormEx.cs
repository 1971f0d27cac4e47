using System.Runtime.CompilerServices;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Routines;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Sound;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Common.UI;

/// <summary>
/// The base of every form of the game: an input lock held while clips play or another form opens, the open and
/// click sounds, subscriptions, tweens and timers dropped on close, a one-frame-late pause, and the top-form hook.
/// </summary>
public abstract partial class UGuiFormEx : UGuiForm
{
    private static UGuiFormEx? _topForm;

    private EventSubscriber? m_eventSubscriber;
    private bool m_bIsClosed;
    private bool toCloseIsShutdown;
    private object? toCloseUserdata;
    private bool m_bStarted;
    private object? m_cachedUserData;
    private bool m_bOpenBeforeStart;
    private List<Tween> m_tweensToKillOnClose = new();
    private List<Timer> m_timersToCancelOnClose = new();
    private int m_blockInteractableLockCnt;
    private CanvasGroup? m_canvasGroup;
    private Routine? m_pendingPause;
    // Weak, so that a control destroyed with the part of the form it sat in (a track rebuilt on every opening) leaves
    // nothing behind: the form lives as long as the game, its built parts do not.
    private readonly ConditionalWeakTable<Engine.UI.Selectable, object> m_soundedControls = new();
    private Action? m_playClickSound;
    private Action<bool>? m_playToggleSound;

    static UGuiFormEx() => StaticState.Register(() => { _topForm = null; IsCanOpenPauseFormChanged = null; });

    // Sets the player data store's IsCanOpenPauseForm flag; the store installs it when it loads.
    public static Action<bool>? IsCanOpenPauseFormChanged { get; set; }

    /// <summary>Optional clips, each ending with its end event; closing goes through a "_closed" animator state instead.</summary>
    public Clip? openAnimation, resumeAnimation, pauseAnimation;

    /// <summary>The animator on which the clips play; the form's root animator when the template set none.</summary>
    public Animator? panelAnimationObject;

    public RectTransform FormRectTransform { get; private set; } = null!;
    public CanvasGroup? CanvasGroup => m_canvasGroup;
    public DateTime OpenTime { get; set; }
    public int InteractableLockCount => m_blockInteractableLockCnt;
    public bool IsClosed => m_bIsClosed;

    public static UGuiFormEx? TopForm => _topForm;

    public virtual bool CanAndroidBackCloseForm => false;

    /// <summary>Pop-ups and overlays swallow every click outside themselves, also while locked.</summary>
    protected virtual bool UseClickBlocker => UIForm.UIGroup.Name is nameof(EnumUIGroup.Popup) or nameof(EnumUIGroup.Top) or nameof(EnumUIGroup.AD);

    /// <summary>Whether the form pops in with the theme's open clip and leaves with its "_closed" state.</summary>
    protected virtual bool UseDefaultClips => UIForm.UIGroup.Name is nameof(EnumUIGroup.Popup);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_tweensToKillOnClose = new List<Tween>();
        m_timersToCancelOnClose = new List<Timer>();
        m_canvasGroup = GameObject.GetOrAddComponent<CanvasGroup>();
        FormRectTransform = Transform;
        if (UseClickBlocker) UIClickBlocker.AddTo(GameObject).Color = FormClips.BlockerColor;
        if (UseDefaultClips) InstallDefaultClips();
        AttachCloseListeners();
        RegisterInputResponseListener();
        RegisterClickSounds();
    }

    protected override void OnOpen(object? userData)
    {
        m_bIsClosed = false;
        CancelPendingPause();
        base.OnOpen(userData);
        m_blockInteractableLockCnt = 0;
        InternalSetInteractable(true);
        if (openAnimation is not null)
        {
            PlayAnimation(openAnimation);
            AddInteractableLock();
            IsCanOpenPauseFormChanged?.Invoke(false);
        }
        m_cachedUserData = userData;
        UISetColor.OnFormOpen(GameObject);
        if (m_bStarted) OnOpenAfterStart(userData);
        else m_bOpenBeforeStart = true;
        OpenTime = DateTime.Now;
        if (ShouldPlayOpenSound()) PlayUISound(EnumUISound.pageopen_sound);
    }

    protected override void Start()
    {
        m_bStarted = true;
        // A form built ahead starts while it is drawn once under the loading screen, before anyone opened it.
        if (m_bOpenBeforeStart) OnOpenAfterStart(m_cachedUserData);
        m_bOpenBeforeStart = false;
        m_cachedUserData = null;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        m_bIsClosed = true;
        CancelPendingPause();
        toCloseIsShutdown = isShutdown;
        toCloseUserdata = userData;
        m_eventSubscriber?.UnSubscribeAll();
        foreach (var t in m_tweensToKillOnClose)
            if (t.IsActive) t.Kill();
        m_tweensToKillOnClose.Clear();
        foreach (var timer in m_timersToCancelOnClose)
            if (!timer.IsDone) timer.Cancel();
        m_timersToCancelOnClose.Clear();
        if (m_eventSubscriber is not null)
        {
            ReferencePool.Release(m_eventSubscriber);
            m_eventSubscriber = null;
        }
        base.OnClose(isShutdown, userData);
        OnFormClosed(this);
    }

    protected override void OnPause()
    {
        CancelPendingPause();
        m_pendingPause = this.StartRoutine(PauseNextFrame());
    }

    private IEnumerator<object?> PauseNextFrame()
    {
        yield return null;
        m_pendingPause = null;
        if (m_bIsClosed || IsDestroyed) yield break;
        if (pauseAnimation is not null)
        {
            PlayAnimation(pauseAnimation);
            AddInteractableLock();
        }
        else
        {
            base.OnPause();
        }
    }

    private void CancelPendingPause()
    {
        m_pendingPause?.Stop();
        m_pendingPause = null;
    }

    protected override void OnResume()
    {
        CancelPendingPause();
        base.OnResume();
        if (resumeAnimation is null) return;
        PlayAnimation(resumeAnimation);
        AddInteractableLock();
        IsCanOpenPauseFormChanged?.Invoke(false);
    }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        _topForm = GetFormShownOnTop();
    }

    public virtual void OnOpenAnimEnd()
    {
        ReleaseInteractableLock();
        IsCanOpenPauseFormChanged?.Invoke(true);
    }

    public virtual void OnResumeAnimEnd()
    {
        ReleaseInteractableLock();
        IsCanOpenPauseFormChanged?.Invoke(true);
    }

    public virtual void OnPauseFinished()
    {
        ReleaseInteractableLock();
        base.OnPause();
    }

    public virtual void OnCloseAnimEnd() => ReleaseInteractableLock();

    public virtual void CloseByAndroidBack() => Close();

    public virtual void OnShowOnTop() { }

    /// <summary>The language changed while the form was loaded: term labels are redone already; texts put together in code are redone here.</summary>
    public virtual void OnLanguageChanged() { }

    public virtual void OnOpenAfterStart(object? userData) { }

    public virtual bool ShouldPlayOpenSound() => true;

    public virtual bool ShouldPlayCloseSound() => true;

    public void OnAnimClipOpenEnd() => OnOpenAnimEnd();
    public void OnAnimClipResumeEnd() => OnResumeAnimEnd();
    public void OnAnimClipPauseEnd() => OnPauseFinished();
    public void OnAnimClipCloseEnd() => OnCloseAnimEnd();
}
