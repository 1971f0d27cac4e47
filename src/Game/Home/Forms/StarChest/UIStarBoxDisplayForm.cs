/*
 * Shows a preview of the current star chest without granting or spending anything. BuildLayout
 * creates three reward slots and two plus signs once, and each opening fills them again: the
 * chest's draws are merged by kind in Contents, and ShowContents hides the slots and plus signs
 * that are not needed. The sentence about missing stars is built apart from them, by ShowNeed, so
 * that a change of language can redo it alone. Both buttons leave through OnClose.
 */
using System.Text.RegularExpressions;
using Pipwhistle.Engine.Text;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Forms.StarChest;

/// <summary>The closed star chest: how many stars are still missing, and what this chest holds.</summary>
public sealed partial class UIStarBoxDisplayForm : HallDialogForm
{
    public LookButton m_OKBtn = null!, m_CloseBtn = null!;
    public TextLabel m_StarBoxText = null!;
    /// <summary>
    /// Both are set in BuildLayout; m_Reward3 is the same object as the last entry of m_Rewards.
    /// </summary>
    public GameObject m_Reward3 = null!, m_AddImage2 = null!;

    /// <summary>One slot per kind of good the chest holds, joined by plus signs.</summary>
    public readonly GameObject[] m_Rewards = new GameObject[3];
    private GameObject m_AddImage1 = null!;

    public Action? callback { get; set; }

    protected override GameObject BuildLayout()
    {
        var text = Value("", TypeSize.Body, Palette.Ink);
        m_StarBoxText = text.GetComponent<TextLabel>()!;
        // NeedText wraps the count in a colour tag, which needs rich text to be drawn as colour.
        m_StarBoxText.RichText = true;
        m_StarBoxText.Wrap = true;
        m_StarBoxText.AutoSize = false;
        for (var i = 0; i < m_Rewards.Length; i++) m_Rewards[i] = RewardSlot(Icon.Coin, 0).Named("Reward" + i);
        // Three rewards and two plus signs share the card's width, so the gaps stay small.
        m_AddImage1 = Picture(Icon.Plus, 32);
        m_AddImage2 = Picture(Icon.Plus, 32);
        m_Reward3 = m_Rewards[2];
        var rewards = Row(Space.S, Spacer(), m_Rewards[0], m_AddImage1, m_Rewards[1], m_AddImage2, m_Reward3, Spacer());
        var chest = Row(0, Spacer(), ChestPicture("gold", out _, 240, glowing: true), Spacer());
        var dialog = Dialog("starbox_title", null, Tone.Plum, chest, text.Height(90), rewards.Height(96), PrimaryButton("button_sure", out m_OKBtn));
        // The button is attached to the panel inside the dialog, so this has to follow the Dialog
        // call that creates it.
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
        var data = HallForms.Data;
        // Without data the list is empty and every slot is hidden. Otherwise draws of Coin 10 to
        // 20, Dice 1 to 1 and Coin 5 to 5 become two goods, Coin 15 to 25 and Dice 1 to 1.
        ShowContents(data is null ? [] : Contents(data.StarChestContents(data.StarChestLevel.Value)));
        ShowNeed();
    }

    public override void OnLanguageChanged() => ShowNeed();

    private void ShowNeed()
    {
        var missing = MissingStars(HallForms.Data);
        // The count is used twice: to get the pattern, then to fill its parameters.
        m_StarBoxText.Content = NeedText(LookHooks.Counted("starbox_need", missing), missing);
    }

    /// <summary>The chest's goods by kind, in the order it grants them; the coins of several draws are added up.</summary>
    public static List<(TaskRewardType Type, int Least, int Most)> Contents(List<(TaskRewardType Type, int Least, int Most)> draws) =>
        draws.GroupBy(d => d.Type).Select(g => (g.Key, g.Sum(d => d.Least), g.Sum(d => d.Most))).ToList();

    private void ShowContents(List<(TaskRewardType Type, int Least, int Most)> contents)
    {
        for (var i = 0; i < m_Rewards.Length; i++)
        {
            var slot = m_Rewards[i];
            slot.SetActive(i < contents.Count);
            // Slots past the last good are already hidden above and keep their old content.
            if (i >= contents.Count) continue;
            var (type, least, most) = contents[i];
            var picture = slot.GetComponentInChildren<Engine.Drawing.Image>()!;
            // Three goods share the card's width only with smaller pictures and a tighter well.
            var size = contents.Count > 2 ? 44 : 64;
            picture.GameObject.Size(size, size);
            slot.GetComponent<StackLayout>()!.Padding = contents.Count > 2 ? new Engine.UI.Padding(Space.S, Space.M, Space.S, Space.S) : new Engine.UI.Padding(Space.M, Space.L, Space.S, Space.S);
            picture.Sprite = LookArt.Get(type switch
            {
                TaskRewardType.Coin => Icon.Coin,
                TaskRewardType.Dice => Icon.PropDie,
                _ => Icon.Gift,
            });
            // The label is found by its object name, and First throws if the slot has no child
            // called Amount. Only coins and dice show a number; other kinds show the name of their
            // sort.
            slot.GetComponentsInChildren<TextLabel>().First(t => t.GameObject.Name == "Amount").Content = type switch
            {
                TaskRewardType.Coin or TaskRewardType.Dice => "+" + Range(least, most),
                TaskRewardType.Background => Term("backpack_theme"),
                TaskRewardType.DiceSkin => Term("backpack_material"),
                _ => Term("backpack_frame"),
            };
        }
        // There is one plus sign fewer than there are goods: none for one, the first for two, both
        // for three.
        m_AddImage1.SetActive(contents.Count > 1);
        m_AddImage2.SetActive(contents.Count > 2);
    }

    /// <summary>
    /// A fixed amount is written once: 5 and 5 give "5", while 5 and 10 give both numbers joined by
    /// a dash.
    /// </summary>
    private static string Range(int least, int most) => least == most
        ? PlayerCulture.Number(least)
        : PlayerCulture.Number(least) + "\u2013" + PlayerCulture.Number(most);

    /// <summary>
    /// Clamped at zero for a player who holds more than the chest costs: with a cost of 20, 14
    /// stars leave 6 missing and 25 leave 0.
    /// </summary>
    public static int MissingStars(DataManagerComponent? data) =>
        data is null ? 0 : Math.Max(0, data.GetStarChestOpenCount() - data.StarCurNum.Value);

    /// <summary>Every parameter of the text, whatever its name, becomes the missing count in green.</summary>
    public static string NeedText(string pattern, int need) =>
        Parameter().Replace(pattern, "<color=#37fe41>" + PlayerCulture.Number(need) + "</color>");

    /// <summary>
    /// Matches a pair of braces with no brace between them, so {0} and {count} are both replaced; a
    /// pattern without braces comes back unchanged.
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Parameter();

    private void OnClose()
    {
        CloseWithAnimation();
        callback?.Invoke();
        ShowHallAgain();
    }
}
