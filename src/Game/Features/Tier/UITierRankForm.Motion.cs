using System.Numerics;
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Features.Tier;

// The table's movements: scrolling to a row, the player's row travelling to its new rank, and the fly-out of a promotion past the table.
public sealed partial class UITierRankForm
{
    private const float Third = 1f / 3, TwoThirds = 2f / 3;

    private readonly List<Tween> motion = new();
    private GameObject? flyCopy;

    private Tween Track(Tween tween)
    {
        motion.Add(tween);
        return tween;
    }

    private void KillMotion()
    {
        foreach (var t in motion) t.Kill();
        motion.Clear();
        if (flyCopy is not null)
        {
            GameObject.Destroy(flyCopy);
            flyCopy = null;
        }
    }

    /// <summary>
    /// The normalised scroll that puts the top of the row one above <paramref name="row"/> (two with rise) at the view's
    /// top, clamped to the list's ends; 1 when the list fits.
    /// </summary>
    public float CalculateScrollDistance(int row, bool rise)
    {
        var view = m_RankFrame.SizeDelta.Y;
        var content = m_Content.SizeDelta.Y;
        var hidden = content - view;
        if (hidden <= 0) return 1;
        var top = Math.Max(0, row - (rise ? 2 : 1)) * (itemHeight + itemSpacing);
        return 1 - Math.Clamp(top / hidden, 0, 1);
    }

    private void ScrollTo(int row, bool rise) => m_Scroll.VerticalNormalizedPosition = CalculateScrollDistance(row, rise);

    private Tween ScrollOver(int row, bool rise, float seconds)
    {
        var from = m_Scroll.VerticalNormalizedPosition;
        var to = CalculateScrollDistance(row, rise);
        return Tween.Float(from, to, seconds, v => m_Scroll.VerticalNormalizedPosition = v).SetEase(Ease.InOutQuart);
    }

    private void ScrollToPlayerRank()
    {
        var player = League.GetTierRobot(0)!;
        if (player.RankIndex == League.LastRank || League.LastRank <= 0)
        {
            ScrollTo(PlayerRow, true);
            ShowDialogLogic();
            return;
        }
        AnimatePlayerMovement(player.RankIndex, League.LastRank);
    }

    /// <summary>The rows already show the new order: the player's row starts at its old place and travels to its new one.</summary>
    private void AnimatePlayerMovement(int newRank, int oldRank)
    {
        var playerRow = itemList[newRank - 1];
        // Ranks count from 1 and rows from 0: the row now holding the old rank is row old - 1.
        var displaced = itemList[Math.Clamp(oldRank - 1, 0, itemList.Count - 1)];
        var home = playerRow.ItemPosY;
        playerRow.RectTf.AnchoredPosition = new Vector2(0, displaced.ItemPosY);
        var drawOrder = playerRow.RectTf.GetSiblingIndex();
        playerRow.RectTf.SetAsLastSibling();
        displaced.RectTf.AnchoredPosition = new Vector2(0, home);
        var up = newRank < oldRank;
        ScrollTo(oldRank - 1, up);

        var t = playerRow.RectTf;
        var seq = Tween.Sequence();
        seq.AppendInterval(Third);
        seq.AppendCallback(() => PlayUISound(up ? EnumUISound.rankup : EnumUISound.rankdrop));
        seq.Append(t.Scale(1.1f, Third).SetEase(Ease.OutBack));
        seq.AppendCallback(() => Track(Tween.DelayedCall(0.4f * TwoThirds, () => displaced.RectTf.AnchoredPosition = new Vector2(0, displaced.ItemPosY))));
        seq.Append(t.AnchorPosY(home, TwoThirds).SetEase(Ease.InOutQuart));
        seq.Join(ScrollOver(newRank - 1, !up, TwoThirds));
        seq.Append(t.Scale(1f, 0.6f * TwoThirds).SetEase(Ease.InOutBack));
        seq.AppendCallback(() =>
        {
            t.SetSiblingIndex(drawOrder);
            ShowDialogLogic();
        });
        Track(seq);
    }

    /// <summary>Past the table there is no upgrade dialog: the player's row flies up into the badge, and the promotion applies.</summary>
    private void AnimatePlayerMovementChange()
    {
        m_Scroll.VerticalNormalizedPosition = 1;
        var player = League.GetTierRobot(0)!;
        var row = itemList[PlayerRow];
        var copy = TierRankItem.Create();
        flyCopy = copy.GameObject;
        copy.UpdateItem(player, true);
        copy.RectTf.SetParent(GameObject.Transform, true);
        copy.RectTf.Position = row.RectTf.Position;
        row.GameObject.SetActive(false);
        var target = FeatureForms.WorldCenter(TagetNode);

        var t = copy.RectTf;
        var seq = Tween.Sequence();
        seq.AppendInterval(Third);
        seq.AppendCallback(() => PlayUISound(EnumUISound.rankup));
        seq.Append(t.Scale(1.1f, 0.4f * TwoThirds).SetEase(Ease.OutBack));
        seq.Append(t.Move(target, 0.5f).SetEase(Ease.InOutQuart));
        seq.Append(t.Scale(0f, Third).SetEase(Ease.InOutBack));
        seq.AppendCallback(() =>
        {
            GameObject.Destroy(copy.GameObject);
            flyCopy = null;
            League.RefershRank();
            row.GameObject.SetActive(true);
            ShowDialogLogicCallback(true);
        });
        Track(seq);
    }

    /// <summary>A bottom button grows in from 0.8 and fades in, with a small settle.</summary>
    private void AppearButton(GameObject button, float delay)
    {
        var t = button.Transform;
        var group = button.GetOrAddComponent<Engine.Drawing.CanvasGroup>();
        t.LocalScale = new Vector2(0.8f);
        group.Alpha = 0;
        var seq = Tween.Sequence();
        seq.AppendInterval(delay);
        seq.Append(t.Scale(1.02f, 0.2f).SetEase(Ease.InCubic));
        seq.Join(group.Fade(1, 0.2f));
        seq.Append(t.Scale(1f, 0.1f));
        Track(seq);
    }
}
