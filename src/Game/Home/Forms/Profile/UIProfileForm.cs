/*
 * Runs the profile pop-up on top of the player data in HallForms.Data. OnInit builds the grid and
 * wires the buttons; OnOpen subscribes to name, face and frame changes and paints their current
 * values, and OnClose unsubscribes. A tap on a face goes through OnItemClick, which writes the new
 * id to the data; the change event then plays an animation, and RefreshHeadIcon swaps the large
 * picture. The lists headers and cells run in parallel, so one index serves both. Without player
 * data the form still opens, on fallback values.
 */
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Home.Forms.Profile;

/// <summary>
/// The profile pop-up: the player's face, frame and name, a grid of the animal faces to choose from, and a page of
/// statistics (best score, wins, games). The choice is saved at once; the hall's head follows on its own.
/// </summary>
public sealed partial class UIProfileForm : HallDialogForm
{
    public const string HeadChangeState = "Header_huan";

    /// <summary>
    /// Holds the HeaderID of the chosen face, not its position in the grid; it is -1 until
    /// BuildAvatarGrid reads the saved one.
    /// </summary>
    public int m_SelectHeadID = -1;
    /// <summary>
    /// The page on show: 0 for the grid of faces, 1 for the statistics. RefreshPlayerInfo must run
    /// after a change for it to be seen.
    /// </summary>
    public int m_SelectBtnIndex;
    private readonly List<UserHeaderCell.UserHeaderData> headers = new();
    private readonly List<UserHeaderCell> cells = new();

    public IReadOnlyList<UserHeaderCell.UserHeaderData> Headers => headers;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BuildAvatarGrid();
        NickNameText.Content = HallForms.Data?.NickName.Value ?? "";
        CloseBtn.OnClick.AddListener(OnClickClose);
        UserNameEditBtn.OnClick.AddListener(OnUserNameEdit);
        StatsBtn.OnClick.AddListener(OnClickStats);
        AvatarBtn.OnClick.AddListener(OnClickAvatar);
    }

    /// <summary>
    /// Fills headers first and then makes one cell per header in the same order. It appends to both
    /// lists without clearing them, so it belongs in OnInit, not in OnOpen.
    /// </summary>
    private void BuildAvatarGrid()
    {
        var data = HallForms.Data;
        m_SelectHeadID = data?.HeadIcon.Value ?? 1;
        var counts = data?.HeaderCounts ?? [23, 0, 0, 0];
        for (var i = 0; i < counts.Length; i++)
            for (var j = 0; j < counts[i]; j++)
            {
                // Each group of faces has its own block of a thousand ids, counted from 1: with i
                // = 0 and j = 22 the id is 23, and the first face of the next group (i = 1, j = 0)
                // is 1001.
                var id = 1000 * i + j + 1;
                headers.Add(new UserHeaderCell.UserHeaderData { HeaderID = id, selected = id == m_SelectHeadID });
            }
        for (var index = 0; index < headers.Count; index++)
        {
            var go = UserHeaderCell.Create(out var cell);
            go.Transform.SetParent(m_UIGridView.Transform, false);
            // The listener needs its own copy: a lambda captures the for variable itself, which
            // stands at headers.Count once the loop is done, so a tap would read past the end of
            // the list.
            var at = index;
            cell.button.OnClick.AddListener(() => OnItemClick(at, headers[at]));
            cells.Add(cell);
        }
        RefreshAll();
    }

    private void RefreshAll()
    {
        for (var i = 0; i < cells.Count; i++) cells[i].Refresh(i, headers[i]);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The events tell only of later changes, so the name and the frame are also read once
        // here; they may have changed while the form was closed.
        if (HallForms.Data is { } data)
        {
            data.NickName.DataChangedEvent += OnNickNameChanged;
            data.HeadIcon.DataChangedEvent += OnHeadIconChanged;
            data.UserFrameIndex.DataChangedEvent += OnHeadFrameChanged;
            NickNameText.Content = data.NickName.Value;
            refreshFrame(data.UserFrameIndex.Value);
        }
        ShowAvatar(m_SelectHeadID);
        m_SelectBtnIndex = 0;
        RefreshPlayerInfo();
        SetStatsInfo();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Undoes the subscriptions of OnOpen one for one; a handler left behind would run twice
        // per change after the next opening.
        if (HallForms.Data is { } data)
        {
            data.NickName.DataChangedEvent -= OnNickNameChanged;
            data.HeadIcon.DataChangedEvent -= OnHeadIconChanged;
            data.UserFrameIndex.DataChangedEvent -= OnHeadFrameChanged;
        }
        base.OnClose(isShutdown, userData);
    }

    public void OnItemClick(int index, UserHeaderCell.UserHeaderData userData)
    {
        // A tap on the face already chosen ends here, so nothing is saved again and no animation
        // starts.
        if (userData.HeaderID == m_SelectHeadID) return;
        // Ids are distinct within the grid, so this one pass lights the new face and clears the
        // old one.
        foreach (var h in headers) h.selected = h.HeaderID == userData.HeaderID;
        // Set before the data is written, because RefreshHeadIcon falls back to this field when
        // there is no player data.
        m_SelectHeadID = userData.HeaderID;
        if (HallForms.Data is { } data)
        {
            data.HeadIcon.Set(m_SelectHeadID);
            if (Common.GameUtils.IsABTestBC_V9()) data.UpdateTournamentPlayerData();
            if (Common.GameUtils.IsABTestTier()) Features.Tier.TierRankManager.Instance.ChanagePlayerIcon(m_SelectHeadID);
        }
        RefreshAll();
    }

    public void OnClickClose()
    {
        CloseWithAnimation();
        ShowHallAgain();
    }

    public void OnClickStats()
    {
        m_SelectBtnIndex = 1;
        RefreshPlayerInfo();
    }

    public void OnClickAvatar()
    {
        m_SelectBtnIndex = 0;
        RefreshPlayerInfo();
    }

    public void OnUserNameEdit() => HallForms.Open(EnumUIForm.UINickNameForm);

    /// <summary>
    /// Shows one page and hides the other from m_SelectBtnIndex alone, so it can be called again at
    /// any time with the same result.
    /// </summary>
    public void RefreshPlayerInfo()
    {
        StatsNode.SetActive(m_SelectBtnIndex == 1);
        m_UIGridView.SetActive(m_SelectBtnIndex == 0);
        MarkPageButton(AvatarBtn, m_SelectBtnIndex == 0);
        MarkPageButton(StatsBtn, m_SelectBtnIndex == 1);
    }

    // The shown page's button stands out; the other one steps back.
    private static void MarkPageButton(LookButton button, bool shown)
    {
        button.GameObject.GetComponent<CanvasGroup>()!.Alpha = shown ? 1 : 0.55f;
        button.Transform.LocalScale = new System.Numerics.Vector2(shown ? 1 : 0.94f);
    }

    public void SetStatsInfo()
    {
        var data = HallForms.Data;
        BestScore.Content = Number(data?.BestScore.Value ?? 0);
        WinCount.Content = Number(data?.TotalAllGameWinCount ?? 0);
        GameCount.Content = Number(data?.TotalAllGameRound ?? 0);
        RoundCount.Content = Number(data?.TotalAllGameRound ?? 0);
        RoundNode.SetActive(false);
        BestDes.Content = Term("game_score");
    }

    private static string Number(int n) => PlayerCulture.Number(n);

    public void refreshFrame(int index)
    {
        var path = Bag.CosmeticArt.FramePath(index);
        // A frame without art leaves the previous sprite in place; the glint is still applied for
        // the new index.
        if (LookArt.Has(path)) HeaderFrameImage.Sprite = LookArt.Get(path);
        Bag.FrameGlint.Apply(HeaderFrameImage, index);
        HeaderFrameImage.GameObject.SetActive(true);
    }

    private void ShowAvatar(int id)
    {
        var path = Icon.Head(id);
        if (LookArt.Has(path)) HeaderImage.Sprite = LookArt.Get(path);
    }

    /// <summary>Shows the saved face; called by the change animation at its turning point.</summary>
    public void RefreshHeadIcon() => ShowAvatar(HallForms.Data?.HeadIcon.Value ?? m_SelectHeadID);

    public void PlayHeadChangeParitcle()
    {
        var ring = HeaderChangeParticle;
        // Both tweens below carry the ring's transform as their target, so this one call stops a
        // run still under way. Otherwise its closing callback could hide the ring in the middle of
        // the new run.
        Tween.Kill(ring.Transform);
        ring.SetActive(true);
        ring.Transform.LocalScale = new System.Numerics.Vector2(0.8f);
        var group = ring.GetComponent<CanvasGroup>()!;
        group.Alpha = 1;
        ring.Transform.Scale(1.5f, 0.45f).SetTarget(ring.Transform);
        // The fade lasts as long as the growth from 0.8 to 1.5, so the ring is fully transparent
        // when the callback switches it off.
        Tween.Sequence().Append(group.Fade(0, 0.45f)).AppendCallback(() => ring.SetActive(false)).SetTarget(ring.Transform);
    }

    private void OnNickNameChanged(ref string nickName) => NickNameText.Content = nickName;

    /// <summary>
    /// Leaves the picture alone and only starts the animation and its sound; the new face appears
    /// when the animation calls RefreshHeadIcon.
    /// </summary>
    private void OnHeadIconChanged(ref int headerID)
    {
        headAnimator.Play(HeadChangeState, 0, 0);
        PlayUISound(EnumUISound.headchange_sound);
    }

    private void OnHeadFrameChanged(ref int headFrameId)
    {
        // A frame change that comes while the form is inactive is skipped, since OnOpen reads the
        // current frame again.
        if (GameObject.ActiveInHierarchy) refreshFrame(headFrameId);
    }
}
