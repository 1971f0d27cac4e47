using System.Text.RegularExpressions;
using Pipwhistle.Engine.Text;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Forms.StarChest;

/// <summary>The closed star chest: how many stars are still missing, and what a chest holds.</summary>
public sealed partial class UIStarBoxDisplayForm : HallDialogForm
{
    public LookButton m_OKBtn = null!, m_CloseBtn = null!;
    public TextLabel m_StarBoxText = null!;
    public GameObject m_Reward3 = null!, m_AddImage2 = null!;

    public Action? callback { get; set; }

    protected override GameObject BuildLayout()
    {
        var text = Value("", TypeSize.Body, Palette.Ink);
        m_StarBoxText = text.GetComponent<TextLabel>()!;
        m_StarBoxText.RichText = true;
        m_StarBoxText.Wrap = true;
        m_StarBoxText.AutoSize = false;
        // Three rewards and two plus signs share the card's width, so the gaps stay small.
        m_AddImage2 = Picture(Icon.Plus, 32);
        m_Reward3 = RewardSlot(Icon.Gift, 1);
        var rewards = Row(Space.S, Spacer(), RewardSlot(Icon.Coin, 25), Picture(Icon.Plus, 32), RewardSlot(Icon.PropDie, 2), m_AddImage2, m_Reward3, Spacer());
        var chest = Row(0, Spacer(), ChestPicture("gold", out _, 240, glowing: true), Spacer());
        var dialog = Dialog("starbox_title", null, Tone.Plum, chest, text.Height(90), rewards, PrimaryButton("button_sure", out m_OKBtn));
        Pinned(CloseButton(out m_CloseBtn), new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-6, -6)).Transform.SetParent(dialog.Find("Panel")!.Transform, false);
        return dialog;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_OKBtn.OnClick.AddListener(OnClose);
        m_CloseBtn.OnClick.AddListener(OnClose);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var wide = Common.GameUtils.IsABTestB_V2() || Common.GameUtils.IsABTestC_V2();
        m_Reward3.SetActive(wide);
        m_AddImage2.SetActive(wide);
        m_StarBoxText.Content = NeedText(Term("starbox_need"), MissingStars(HallForms.Data));
    }

    public static int MissingStars(DataManagerComponent? data) =>
        data is null ? 0 : Math.Max(0, data.GetStarChestOpenCount() - data.StarCurNum.Value);

    /// <summary>Every parameter of the text, whatever its name, becomes the missing count in green.</summary>
    public static string NeedText(string pattern, int need) =>
        Parameter().Replace(pattern, "<color=#37fe41>" + PlayerCulture.Number(need) + "</color>");

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Parameter();

    private void OnClose()
    {
        CloseWithAnimation();
        callback?.Invoke();
        ShowHallAgain();
    }
}
