/*
 * Fills and runs the bracket page. OnInit builds the layout and wires the buttons; OnOpen settles
 * the parameters, then paints the level track, slots, rewards and lines from the store. That gives
 * the starting picture, which CheckShowTournamentStageAni animates afterwards from the same param.
 * Delayed steps and their tweens gather in pending, which is emptied at open and at close.
 * Buttons, the back key and the prize sequence all end in CloseUI, where rewardLocked decides
 * whether a close without winnings may pass.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Features.Tournament;

/// <summary>
/// The bracket of the day's knockout tournament (form 3049): eight entrants, three rounds, the level's prize. Opened after
/// a bracket match it animates the stage just played; after a won final it hands out the champion's prize.
/// </summary>
public sealed partial class UITournamentForm : UGuiFormEx
{
    private TournamentFormParam? param;
    private float timerAccumulator;
    private readonly List<Tween> pending = new();
    private Tween? bubbleTween;
    /// <summary>
    /// True from the start of the champion's sequence until ReleaseRewardLock. It records that this
    /// form holds an interactable lock, so repeated releases give it back only once.
    /// </summary>
    private bool rewardLocked;

    private static DataManagerComponent Store => GameEntry.DataManager;

    public TournamentFormParam? Param => param;
    public int Level => Store.TournamentLevel.Value;

    protected override void OnInit(object? userData)
    {
        BuildLayout();
        base.OnInit(userData);
        m_CloseBtn.OnClick.AddListener(() => CloseUI(0, 0));
        ContinueBtn.OnClick.AddListener(() => CloseUI(0, 0));
        ContinueTxtBtn.OnClick.AddListener(() => CloseUI(0, 0));
        m_HelpBtn.OnClick.AddListener(() => FeatureForms.Open(EnumUIForm.UITournamentHelpForm));
        Reward.OnClick.AddListener(OnGiftClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Runs before param is replaced: a step left from the last opening would otherwise act on
        // the new bracket, and a reward lock still held would refuse plain closes.
        CancelPending();
        // Without parameters the bracket opens on the stored stage, with no callback. A stored -1,
        // no bracket under way, becomes 0 because stage is compared with column numbers.
        param = userData as TournamentFormParam ?? TournamentFormParam.Create(null, false, false, Math.Max(0, Store.TournamentStage.Value));
        var p = param;
        var level = Level;
        // CheckShowTournamentStageAni stops early without showAni, so a won final would never
        // reach its prize. The flag is set on the caller's own object.
        if (p.stage == 3) p.showAni = true;
        for (var k = 0; k < TournamentForms.Levels; k++)
        {
            var n = k + 1;
            // Levels not yet reached stand greyed on the track, so the day's three cups read at a glance.
            var reached = level >= n;
            m_LevelNodes[k].GetOrAddComponent<Engine.Drawing.CanvasGroup>().Alpha = reached ? 1 : 0.45f;
            if (reached) m_LevelDiscs[k].SetGradient(Tone.Plum.Top, Tone.Plum.Bottom);
            else m_LevelDiscs[k].SetGradient(new SkiaSharp.SKColor(0xB8, 0xB0, 0xC8), new SkiaSharp.SKColor(0x8E, 0x86, 0xA0));
            // A lost final also arrives with stage 3: only a won one marks the level done.
            var done = level > n || (level == n && p.stage == 3 && !p.isLostGame);
            m_LevelDone[k].SetActive(done);
            m_LevelLabel[k].SetActive(!done);
        }
        // Width 0 at level 1, 150 at level 2 and the full 300 at level 3.
        m_LevelFill.SizeDelta = new Vector2(300 * (level - 1) * 0.5f, 0);
        ContinueTxtBtn.GameObject.SetActive(p.showAni);
        m_Badge.Sprite = LookArt.Get(TournamentForms.Cup(level));
        m_Badge.GameObject.Transform.LocalScale = Vector2.One;
        m_GiftBox.Sprite = LookArt.Get(Icon.ChestArt(TournamentForms.Chest(level)));
        // Closing early cancels the delayed step that hides the light, so it is put out again
        // here.
        m_ChampionEffect.SetActive(false);
        InitSlots(p);
        InitRewards(level);
        timerAccumulator = 0;
        RefreshTimer();
        InitLineSpine(p);
        if (!Store.TournamentGuide.Value)
        {
            Store.TournamentGuide.Set(true);
            FeatureForms.Open(EnumUIForm.UITournamentHelpForm);
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        CancelPending();
        StopBubble();
        foreach (var item in m_Items) item.StopMotion();
        base.OnClose(isShutdown, userData);
    }

    private void InitSlots(TournamentFormParam p)
    {
        for (var k = 0; k < SlotCount; k++)
        {
            var (index, s) = Slots[k];
            var data = Store.GetTournamentData(index, s);
            var item = m_Items[k];
            item.StopMotion();
            item.SetEntrant(data, s);
            // The null test comes first because the next case reads data. With showAni and stage
            // 1, a column 0 entrant whose knockoutStage is 0 shows its loss, and column 1 waits
            // for its reveal unless the game was lost.
            if (data is null || !p.showAni) item.ShowNormal();
            else if (data.knockoutStage == s && s == p.stage - 1) item.ShowLose();
            else if (s == p.stage && !p.isLostGame) item.ReadyShow();
            else item.ShowNormal();
        }
    }

    private void InitRewards(int level)
    {
        var rewards = Store.GetTournamentRewards(level);
        if (rewards is null)
        {
            Log.Warning("TournamentRewards rewards is null");
            foreach (var node in m_RewardNodes) node.SetActive(false);
            foreach (var plus in m_Plus) plus.SetActive(false);
            return;
        }
        for (var k = 0; k < RewardNodes; k++)
        {
            var shown = k < rewards.Count;
            m_RewardNodes[k].SetActive(shown);
            // Each plus stands before its node, so plus k - 1 follows node k and the first node
            // has none.
            if (k > 0) m_Plus[k - 1].SetActive(shown);
            if (!shown) continue;
            var (kind, value) = ((TaskRewardType)rewards[k][0], rewards[k][1]);
            RewardPicture.Of(m_RewardIcons[k].GameObject).Show(kind, value);
            m_RewardTexts[k].Content = kind is TaskRewardType.Coin or TaskRewardType.Dice ? PlayerCulture.Plus(value) : "+1";
        }
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        timerAccumulator += elapseSeconds;
        if (timerAccumulator <= 1) return;
        timerAccumulator = 0;
        RefreshTimer();
    }

    private void RefreshTimer()
    {
        // A null countdown leaves the last text standing.
        if (TournamentForms.Countdown(Store) is { } text) m_TimerText.Content = text;
    }

    /// <summary>Closes the bracket first, then hands the opener the champion's coins and dice (0 and 0 otherwise).</summary>
    public void CloseUI(int coins, int props)
    {
        // While the prize sequence runs, the buttons and back key, which pass 0 and 0, are
        // ignored. The sequence releases the lock before its own call, so a prize without coins or
        // dice still closes.
        if (rewardLocked && coins == 0 && props == 0) return;
        var callback = param?.closeCallback;
        FeatureForms.UI?.CloseUIForm(UIForm);
        callback?.Invoke(coins, props);
    }

    private void OnGiftClick()
    {
        StopBubble();
        var t = m_Bubble.Transform;
        m_Bubble.SetActive(true);
        var group = m_Bubble.GetOrAddComponent<Engine.Drawing.CanvasGroup>();
        // Puts the pivot 55 units in from the right edge, so the bubble grows from there: a width
        // of 275 gives 0.8.
        t.Pivot = new Vector2((t.SizeDelta.X - 55) / t.SizeDelta.X, 0);
        t.LocalScale = Vector2.Zero;
        group.Alpha = 0;
        var seq = Tween.Sequence();
        seq.Append(t.Scale(1f, 0.4f).SetEase(Ease.OutBack)).Join(group.Fade(1, 0.4f));
        seq.AppendInterval(0.6f);
        seq.Append(t.Scale(0f, 0.4f).SetEase(Ease.InBack)).Join(group.Fade(0, 0.4f));
        seq.AppendCallback(() => m_Bubble.SetActive(false));
        bubbleTween = seq;
    }

    /// <summary>
    /// Killing the sequence also drops its final hide, so the bubble is switched off by hand.
    /// </summary>
    private void StopBubble()
    {
        bubbleTween?.Kill();
        bubbleTween = null;
        m_Bubble.SetActive(false);
    }

    public override void CloseByAndroidBack() => CloseUI(0, 0);
}
