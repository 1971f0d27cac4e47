namespace Pipwhistle.Game.Home;

// The hall's two pack entries. They stay hidden: the packs reach the player from the Store tab and the match's
// finish flow, and these entries only open the packs' own pop-ups over the hall when shown.
public sealed partial class UIMainForm
{
    public GameObject icebreakButtonNode = null!, giftButtonNode = null!;
    public LookButton icebreakButton = null!, giftButton = null!;

    private void BuildPackButtons()
    {
        icebreakButtonNode = HallEntry(Offers.OfferForms.IcebreakPicture, "icebreakButtonNode", out icebreakButton, out _, out _);
        giftButtonNode = HallEntry(Offers.OfferForms.PackPicture(0), "giftButtonNode", out giftButton, out _, out _);
        icebreakButtonNode.Transform.SetParent(leftButtonNode.Transform, false);
        giftButtonNode.Transform.SetParent(leftButtonNode.Transform, false);
        icebreakButton.OnClick.AddListener(showIcebreakPacks);
        giftButton.OnClick.AddListener(showLimitedPacks);
        refreshIconIcebreakPacks();
        refreshIconLimitedPacks();
    }

    public void refreshIconIcebreakPacks() => icebreakButtonNode.SetActive(false);

    public void refreshIconLimitedPacks() => giftButtonNode.SetActive(false);

    public void showIcebreakPacks()
    {
        if (!homeNode.ActiveSelf) return;
        HideMainFormHallAni();
        Open(EnumUIForm.UIIcebreakForm);
    }

    public void showLimitedPacks()
    {
        if (!homeNode.ActiveSelf) return;
        HideMainFormHallAni();
        Open(EnumUIForm.UILimitedPacksForm);
        Store?.needShowLimitedPacks.Set(false);
    }
}
