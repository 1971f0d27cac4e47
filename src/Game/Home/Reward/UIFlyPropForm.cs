/*
 * Carries one reward flight from opening to closing. OnOpen reads the flight's parameter, resets
 * the icons and sends an album picture off at once; coins and dice wait for the first OnUpdate,
 * which starts the fly clip. The clip raises flyToTop, which launches the icons; each landing
 * passes through OnIconArrived, and the last goes on through OnAllArrived to Finish. m_Params
 * holds the flight between OnOpen and OnClose, so delayed steps test it before they act. The
 * sequences are tied to the form, so OnClose can stop them before the parameter returns to the
 * pool.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Home.Reward;

/// <summary>
/// A short-lived overlay (form 3019) showing a reward arrive: a handful of coins or prop dice burst from a point and
/// fly to a counter, or an album picture flies to the gallery. With no end point the icons fly to the overlay's own
/// counter, which drops in, counts and leaves. Several may fly at once; each closes itself.
/// </summary>
public sealed partial class UIFlyPropForm : UGuiFormEx
{
    public const float IconFlightSeconds = 0.7f;
    public const float IconStagger = 0.15f;

    private UIFlyPropFormParam? m_Params;
    /// <summary>
    /// m_IsPlayed is cleared on each opening, while m_IsPositionDataSet stays set for the life of
    /// the form: once a counter has moved away, its position is no longer its resting place and
    /// must not be measured again.
    /// </summary>
    private bool m_ShowIconDropDownAnim, m_IsPositionDataSet, m_IsPlayed;
    private int m_AnimCount, m_CountBefore, m_CountAfter;
    private Vector2 m_CoinPosition, m_DicePosition, m_CoinHidePosition, m_DiceHidePosition;
    private Vector2 m_CoinEndPosition, m_DiceEndPosition, m_EndPos;
    private readonly List<Vector2> m_FlyHomes = new();

    public UIFlyPropFormParam? Params => m_Params;
    public int IconsInFlight => m_AnimCount;

    protected override bool UseClickBlocker => false;
    protected override bool UseDefaultClips => false;
    public override bool ShouldPlayOpenSound() => false;
    public override bool ShouldPlayCloseSound() => false;

    /// <summary>Flies coins (or, for any other kind, prop dice) from a world point to a counter; a zero end point means the overlay's own.</summary>
    public static int? ShowFlyPropAnim(TaskRewardType type, int addedCount, Vector2 startPosition, Vector2 endPosition, bool showHitEffect,
        Action<UIFlyPropFormParam>? onHitCallback, Action<UIFlyPropFormParam>? onFinishCallback, bool isAddCount) =>
        FrameworkEntry.GetComponent<UIComponent>()?.OpenUIForm(EnumUIForm.UIFlyPropForm,
            UIFlyPropFormParam.Create(type, addedCount, startPosition, endPosition, showHitEffect, onHitCallback, onFinishCallback, false, isAddCount));

    public static int? ShowFlyAlbumAnim(Vector2 startPosition, Vector2 endPosition, string imagePath) =>
        FrameworkEntry.GetComponent<UIComponent>()?.OpenUIForm(EnumUIForm.UIFlyPropForm,
            UIFlyPropFormParam.CreateFlyAlbum(startPosition, endPosition, imagePath));

    protected override void OnInit(object? userData)
    {
        BuildLayout();
        base.OnInit(userData);
        foreach (var node in m_FlyNodes) m_FlyHomes.Add(node.Transform.AnchoredPosition);
        // The overlay never takes a click: the screen beneath stays usable while rewards land.
        if (CanvasGroup is { } group) group.BlocksRaycasts = false;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Params = userData as UIFlyPropFormParam;
        m_IsPlayed = false;
        m_Animator.Enabled = false;
        var p = m_Params;
        if (p is null) { Close(); return; }
        m_StartTrans.Transform.Position = p.startPosition;
        m_LightSpine.Transform.Position = p.startPosition;
        m_LightGroup.Alpha = 0;
        // A squared length below 1e-10 means within 0.00001 of the origin: (0, 0) selects the own
        // counter, while (0.001, 0), squared 0.000001, is still a real target.
        m_ShowIconDropDownAnim = p.endPosition.LengthSquared() < 1e-10f;
        m_AlbumFlyNode.SetActive(p.type == FlyType.Album);
        m_DiceHitAnimator.GameObject.SetActive(false);
        m_CoinHitAnimator.GameObject.SetActive(false);
        ResetIcons(p.type);
        var store = UIMainForm.Store;
        switch (p.type)
        {
            case FlyType.Album:
                FlyAlbum(p);
                break;
            case FlyType.Dice:
                // The store is read as already holding the reward: with 12 dice there and 3 added,
                // the counter starts at 9, and OnAllArrived later sets it to 12.
                m_CountAfter = store?.PropDice.Value ?? 0;
                m_CountBefore = m_CountAfter - p.addedCount;
                m_DiceNum.SetValue(m_CountBefore, animate: false);
                break;
            default:
                m_CountAfter = store?.CurCoin.Value ?? 0;
                m_CountBefore = m_CountAfter - p.addedCount;
                m_CoinNum.SetValue(m_CountBefore, animate: false);
                break;
        }
        m_MaskLayer.SetActive(p.blockInput);
        if (CanvasGroup is { } group) group.BlocksRaycasts = p.blockInput;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Tweens stop first because their callbacks hold the parameter, and once released it may
        // be handed to another flight.
        Tween.Kill(this);
        base.OnClose(isShutdown, userData);
        if (m_Params is { } p) ReferencePool.Release(p);
        m_Params = null;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Measured once, while both counters still stand where the layout put them. A hide
        // position keeps the counter's own X and takes only its height from m_HideNode, so the
        // counter moves straight up or down.
        if (!m_IsPositionDataSet)
        {
            m_IsPositionDataSet = true;
            m_CoinPosition = m_CoinHitAnimator.Transform.Position;
            m_DicePosition = m_DiceHitAnimator.Transform.Position;
            var hideY = m_HideNode.Transform.Position.Y;
            m_CoinHidePosition = new Vector2(m_CoinPosition.X, hideY);
            m_DiceHidePosition = new Vector2(m_DicePosition.X, hideY);
            m_CoinEndPosition = m_CoinHitNode.Transform.Position;
            m_DiceEndPosition = m_DiceHitNode.Transform.Position;
        }
        if (m_IsPlayed) return;
        m_IsPlayed = true;
        PlayFlyAnim();
    }

    private void ResetIcons(FlyType type)
    {
        var art = LookArt.Get(type == FlyType.Dice ? Icon.PropDie : Icon.Coin);
        for (var i = 0; i < m_FlyNodes.Count; i++)
        {
            var node = m_FlyNodes[i];
            // A finished flight leaves the icons under the form's root, shrunk to 0.7 and hidden,
            // so all of this is put back. The parent comes first because an anchored position is
            // relative to it.
            node.Transform.SetParent(m_StartTrans.Transform.Children[0], false);
            node.Transform.AnchoredPosition = m_FlyHomes[i];
            node.Transform.LocalScale = Vector2.One;
            node.GetComponent<Image>()!.Sprite = art;
            node.SetActive(type != FlyType.Album);
        }
    }

    private void PlayFlyAnim()
    {
        if (m_Params is not { } p || p.type == FlyType.Album) return;
        m_Animator.Enabled = true;
        m_DiceHitAnimator.GameObject.SetActive(false);
        m_CoinHitAnimator.GameObject.SetActive(false);
        m_EndPos = !m_ShowIconDropDownAnim ? p.endPosition : p.type == FlyType.Dice ? m_DiceEndPosition : m_CoinEndPosition;
        m_Animator.Play(p.type == FlyType.Dice ? DiceFlyState : CoinFlyState, -1, 0);
        m_LightGroup.Fade(1, 0.1f).SetUpdate(true).SetTarget(this);
        if (p.showHitEffect) PlayUISound(EnumUISound.flycoin_sound);
    }

    /// <summary>Raised by the fly clip once the icons have burst out: they set off, one after another.</summary>
    public void flyToTop()
    {
        if (m_Params is not { } p || IsClosed) return;
        // For an outside target, or without the hit effect, the counter stays inactive;
        // OnIconArrived and OnAllArrived look at ActiveSelf to leave it alone then.
        if (m_ShowIconDropDownAnim && p.showHitEffect)
        {
            var counter = OwnCounter(p.type);
            counter.SetActive(true);
            counter.Transform.Position = p.type == FlyType.Dice ? m_DiceHidePosition : m_CoinHidePosition;
            MoveWorld(counter.Transform, p.type == FlyType.Dice ? m_DicePosition : m_CoinPosition, 0.5f, Ease.OutBack);
        }
        m_LightGroup.Fade(0, 1.1f).SetUpdate(true).SetTarget(this);
        // The clip has to let go of the icons before the tweens take over their positions.
        m_Animator.Enabled = false;
        m_AnimCount = m_FlyNodes.Count;
        for (var i = 0; i < m_FlyNodes.Count; i++)
        {
            var icon = m_FlyNodes[i];
            icon.SetActive(true);
            icon.Transform.SetParent(Transform, true);
            // Read after the move to the form's root, which keeps the world position. The control
            // point lies 2.5 times the burst offset further out: with a start X of 100 and an icon
            // at 110, it sits at 135.
            var from = icon.Transform.Position;
            // A gentle arc, bowing out to the side each icon burst towards.
            var control = new Vector2(from.X + (from.X - p.startPosition.X) * 2.5f, (from.Y + m_EndPos.Y) / 2);
            // Icon i leaves i * 0.15 seconds after the first and flies for 0.7, so with five icons
            // the last would land at 4 * 0.15 + 0.7 = 1.3 seconds.
            Tween.Sequence()
                .AppendInterval(i * IconStagger)
                .Append(Common.CommonUtils.DOBezier(icon.Transform, new Vector3(from, 0), new Vector3(control, 0), new Vector3(m_EndPos, 0), IconFlightSeconds).SetEase(Ease.InBack))
                .Join(icon.Transform.Scale(0.7f, IconFlightSeconds).SetEase(Ease.InQuad))
                .AppendCallback(() => OnIconArrived(icon))
                .SetUpdate(true).SetTarget(this);
        }
    }

    private void OnIconArrived(GameObject icon)
    {
        if (m_Params is not { } p || IsClosed) return;
        icon.SetActive(false);
        if (p.showHitEffect)
        {
            var counter = OwnCounter(p.type);
            var animator = p.type == FlyType.Dice ? m_DiceHitAnimator : m_CoinHitAnimator;
            if (counter.ActiveSelf)
            {
                Log.Info(p.type == FlyType.Dice ? "m_DiceHitAnimator.Play" : "m_CoinHitAnimator.Play");
                animator.Play(p.type == FlyType.Dice ? DiceHitState : CoinHitState, -1, 0);
            }
            RewardMotion.Sparks(Transform, m_EndPos, 110);
        }
        // Runs once per icon, not once per flight, and before the count falls, so the last hit is
        // reported ahead of the finish.
        p.onHitCallback?.Invoke(p);
        if (--m_AnimCount == 0) OnAllArrived(p);
    }

    private void OnAllArrived(UIFlyPropFormParam p)
    {
        if (m_ShowIconDropDownAnim)
        {
            var counter = OwnCounter(p.type);
            // The last icon lands on the new total: the number takes it at once and holds it while the counter rests.
            (p.type == FlyType.Dice ? m_DiceNum : m_CoinNum).SetValue(m_CountAfter, animate: false);
            var hide = p.type == FlyType.Dice ? m_DiceHidePosition : m_CoinHidePosition;
            // The counter rests for 0.5 seconds, leaves during the next 0.5, and the flight
            // finishes at 1.0. The move is built inside the callback because MoveWorld reads its
            // start position when called.
            Tween.Sequence()
                .AppendInterval(0.5f)
                .AppendCallback(() => { if (counter.ActiveSelf) MoveWorld(counter.Transform, hide, 0.5f, Ease.InBack); })
                .AppendInterval(0.5f)
                .AppendCallback(() => Finish(p, 0))
                .SetUpdate(true).SetTarget(this);
            return;
        }
        if (MatchScreenShown()) FrameworkEntry.GetComponent<Framework.Event.EventComponent>()?.Fire(this, DicePropChangeEvent.Create(-1));
        Finish(p, 1);
    }

    /// <summary>
    /// The caller is told first, while the parameter still belongs to this flight, because closing
    /// releases it. A delayed close checks that the form still holds the same parameter, so a form
    /// that has closed meanwhile is left alone.
    /// </summary>
    private void Finish(UIFlyPropFormParam p, float closeAfter)
    {
        p.onFinishCallback?.Invoke(p);
        if (closeAfter <= 0) { Close(); return; }
        Tween.DelayedCall(closeAfter, () => { if (!IsClosed && m_Params == p) Close(); }, unscaled: true).SetTarget(this);
    }

    // The match and activity screens keep their own dice counters, which redraw from the store on this event.
    private static bool MatchScreenShown()
    {
        if (GameVariable.GameSceneGO is { } game) return game.ActiveInHierarchy && game.GetComponentInChildren<Match.Screen.UIGameForm>(true) is not null;
        return GameVariable.ActivitySceneGO is { ActiveInHierarchy: true };
    }

    private GameObject OwnCounter(FlyType type) => (type == FlyType.Dice ? m_DiceHitAnimator : m_CoinHitAnimator).GameObject;

    private void FlyAlbum(UIFlyPropFormParam p)
    {
        var node = m_AlbumFlyNode.Transform;
        if (!string.IsNullOrEmpty(p.imagePath) && LookArt.Has(p.imagePath)) m_AlbumImage.Sprite = LookArt.Get(p.imagePath);
        // The position must be set before MoveWorld reads it as its start. Rotation and scale are
        // reset because a flight ends half turned and at a quarter of full size.
        node.Position = m_StartTrans.Transform.Position;
        node.Rotation = 0;
        node.LocalScale = Vector2.One;
        Tween.Sequence()
            .Append(MoveWorld(node, p.endPosition, 0.7f, Ease.InBack))
            .Join(node.Rotate(-180, 0.7f))
            .Join(node.Scale(0.25f, 0.7f))
            .AppendCallback(() =>
            {
                m_AlbumFlyNode.SetActive(false);
                if (!IsClosed) Close();
            })
            .SetUpdate(true).SetTarget(this);
    }

    /// <summary>
    /// Blends from the position at the moment of the call to the end. Vector2.Lerp does not clamp,
    /// so the Back eases can overshoot: from 0 to 100, a value of 1.1 gives 110. The tween is tied
    /// to the moved transform, not the form, hence the check for a destroyed one.
    /// </summary>
    private static Tweener<float> MoveWorld(RectTransform t, Vector2 end, float seconds, Ease ease)
    {
        var start = t.Position;
        return Tween.Float(0, 1, seconds, v => { if (!t.IsDestroyed) t.Position = Vector2.Lerp(start, end, v); })
            .SetEase(ease).SetUpdate(true).SetTarget(t);
    }
}
