using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Bag;

/// <summary>
/// What the three kinds of bag cell share: the owned or locked backing, the gold ring of the worn item, the padlock,
/// the red dot of an item never worn, the price or source pill, and the entrance cascade and lock shake.
/// </summary>
public abstract class BagCell : UIGridCell
{
    public const float CascadeStep = 0.05f;
    public const int CascadeLength = 12;

    public RoundedBox bgImage = null!;
    public GameObject selectedFrame = null!, lockSp = null!, tipsSp = null!, buyBtn = null!, signBtn = null!;
    public TextLabel buyLabel = null!, signLabel = null!;
    public GameObject content = null!;
    private Animator animator = null!;
    private Tween? pending;

    protected abstract string KindName { get; }

    public bool IsShaking => animator.IsInState(KindName + "_lock");

    /// <summary>Connects the parts the layout built; the layout calls it once.</summary>
    public void Bind(RoundedBox backing, GameObject inner, GameObject ring, GameObject padlock, GameObject dot, GameObject buy, TextLabel price, GameObject sign, TextLabel source)
    {
        (bgImage, content, selectedFrame, lockSp, tipsSp, buyBtn, buyLabel, signBtn, signLabel) = (backing, inner, ring, padlock, dot, buy, price, sign, source);
        animator = GameObject.GetOrAddComponent<Animator>();
        animator.AddState(KindName + "_init", new Clip(KindName + "_init", 0).Alpha("", (0, 1f)).Scale("Inner", (0, 1f)));
        animator.AddState(KindName + "_open", new Clip(KindName + "_open", 0.22f)
            .Alpha("", (0, 0f), (0.12f, 1f)).Scale("Inner", (0, 0.7f), (0.22f, 1f, Ease.OutBack)));
        animator.AddState(KindName + "_lock", new Clip(KindName + "_lock", 0.36f)
            .Offset("Inner", (0, Vector2.Zero), (0.06f, new Vector2(-12, 0)), (0.15f, new Vector2(10, 0)), (0.24f, new Vector2(-6, 0)), (0.36f, Vector2.Zero)));
    }

    public override void Refresh(int index, object? userData)
    {
        base.Refresh(index, userData);
        if (userData is not BagCellData data) return;
        pending?.Kill();
        pending = null;
        var step = index - data._showIndex;
        if (data._showIndex == -1 || step < 0 || step >= CascadeLength) animator.Play(KindName + "_init", -1, 0);
        else
        {
            animator.Play(KindName + "_init", -1, 0);
            content.Transform.LocalScale = Vector2.Zero;
            pending = Tween.DelayedCall(step * CascadeStep + 0.01f, playEffect);
        }
        tipsSp.SetActive(data._unlock && data.Id != 0 && !IsUsed(data.Id));
        selectedFrame.SetActive(data._selected);
        lockSp.SetActive(!data._unlock);
        buyBtn.SetActive(false);
        signBtn.SetActive(false);
        bgImage.SetGradient(data._unlock ? Palette.Card : Palette.CardShade, data._unlock ? Palette.CardShade : Palette.CardEdge);
        Draw(data);
    }

    /// <summary>Draws the kind's own picture and pills.</summary>
    protected abstract void Draw(BagCellData data);

    /// <summary>Whether the store counts the item as worn at least once.</summary>
    protected abstract bool IsUsed(int id);

    protected void ShowPrice(int coins)
    {
        buyBtn.SetActive(true);
        buyLabel.Content = PlayerCulture.Number(coins);
    }

    protected void ShowSource(string key)
    {
        signBtn.SetActive(true);
        signLabel.Content = Common.Loc.Get(key);
    }

    public void playEffect()
    {
        pending = null;
        if (!IsDestroyed) animator.Play(KindName + "_open", -1, 0);
    }

    public void shakeItem() => animator.Play(KindName + "_lock", -1, 0);

    protected override void OnDisable()
    {
        pending?.Kill();
        pending = null;
    }
}
