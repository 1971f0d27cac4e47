/*
 * Brings every panel, button, die and score row to its opening state for the current mode. InitUI
 * does the work and relies on InitData having run just before, since it reads the turn flag and
 * the scores. It sets things both on and off, so it can run again over a finished match, and it
 * leaves the play and roll buttons hidden until a turn begins. Saved player data may be absent,
 * and each read of it has a fallback.
 */
using System.Globalization;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Match.Screen;

// The screen laid out for the mode about to be played: who is on the band, which columns show, and every cell empty.
public sealed partial class UIGameForm
{
    private void InitUI()
    {
        var data = ScreenServices.Data;
        propNum.SetValue(data?.PropDice.Value ?? 0, false);
        var mode = Mode;
        PlayerInfo.GameObject.SetActive(mode != ELevelModel.EChallenge);
        RobotInfo.GameObject.SetActive(mode == ELevelModel.EVsCom);
        ChallengeInfo.GameObject.SetActive(mode == ELevelModel.EChallenge);
        if (mode != ELevelModel.EChallenge) ChallengeTargetNode.SetActive(false);

        // An empty saved name counts as missing. The role's own nickname comes next, and if that
        // is empty too the localised "match_you" is shown.
        var nick = data?.NickName.Value is { Length: > 0 } name ? name : Player.Nickname;
        var head = data?.HeadIcon.Value ?? 1;
        var frame = data?.UserFrameIndex.Value ?? 0;
        var target = mode == ELevelModel.EChallenge ? ChallengeInfo : PlayerInfo;
        target.SetNickName(nick.Length > 0 ? nick : Loc.Get("match_you"));
        target.SetIcon(head, frame);
        // Outside a challenge the panels keep no target or loser styling from an earlier match.
        if (mode != ELevelModel.EChallenge)
        {
            PlayerInfo.SetScoreColorWin();
            PlayerInfo.HideTargetScore();
        }
        else
        {
            Log.Info("ChallengeInfo.SetTargetScore:" + Game.m_ChallengeTargetScore.ToString(CultureInfo.InvariantCulture));
            ChallengeInfo.SetTargetScore(Game.m_ChallengeTargetScore);
        }
        if (mode == ELevelModel.EVsCom)
        {
            RobotInfo.SetNickName(Robot.Nickname);
            RobotInfo.SetRobotIcon(Robot.RoleImage, Robot.RoleImageFrame);
            RobotInfo.SetScoreColorWin();
            // Only the width changes; the height is carried over. A challenge leaves the holder's
            // size alone.
            infoHolder.SizeDelta = infoHolder.SizeDelta with { X = 428 };
        }
        else if (mode == ELevelModel.EGuide) infoHolder.SizeDelta = infoHolder.SizeDelta with { X = 260 };
        // Both sides are written with bInit, so the numbers appear without gliding and set off no
        // emoji or challenge prompt.
        UpdateScore(true, true);
        UpdateScore(false, true);

        RefreshColumnTitles();
        maskAnimator.SetActive(mode == ELevelModel.EVsCom);
        // InitData has just cleared m_bPlayerRound, so the mark starts off the player, silently;
        // BeginPlaying moves it.
        SetTurnMark(m_bPlayerRound, sound: false);
        robotBarBg.SetActive(mode == ELevelModel.EVsCom);
        EmojiBubble.SetActive(mode == ELevelModel.EVsCom);

        var sevenDay = GameUtils.IsABTestB_V3() || GameUtils.IsABTestC_V3();
        // && binds before ||: a challenge shows this button whatever the test group, a robot match
        // only outside groups B and C, and the tutorial not at all.
        homeButton.GameObject.SetActive(mode == ELevelModel.EChallenge || mode == ELevelModel.EVsCom && !sevenDay);
        settingButton.GameObject.SetActive(mode != ELevelModel.EVsCom || !sevenDay);
        // Takes the place of settingButton in a robot match of those groups; the two are never
        // shown together.
        settingButton2.GameObject.SetActive(mode == ELevelModel.EVsCom && sevenDay);
        day7TaskButton.GameObject.SetActive(mode == ELevelModel.EVsCom && sevenDay && (data?.IsDay7TaskOpen.Value ?? false));
        day7TaskRedDot.SetActive(data?.HasUnClaimedDay7TaskReward() ?? false);

        TopInfoNode.SetActive(true);
        playerBounsAni.FillAmount = 0;
        // Passing bInit draws the bars without animation and without paying a bonus.
        UpdateBouns(true, true);
        UpdateBouns(false, true);
        m_PlayerEmojiPanel.UpdateEmojiBtnInteractive();
        playButton.GameObject.SetActive(false);
        // Stays disabled until OnDiceTypeClick marks a first category in confirm mode.
        playButton.Interactable = false;
        rollBar.SetWidth(confirm: false);
        rollButton.GameObject.SetActive(false);
        rollButton.Interactable = true;
        ResetRollFace();
        for (var i = 0; i < diceTypeInfo.Length; i++)
        {
            if (mode == ELevelModel.EGuide) diceTypeInfo[i].InitGuideInfo(i);
            else if (mode == ELevelModel.EVsCom) diceTypeInfo[i].InitInfo();
            else diceTypeInfo[i].InitChallengeInfo(i);
        }
        foreach (var die in PlayerDices)
        {
            die.Held = false;
            die.ResetDiceInfo();
        }
        foreach (var die in RobotDices) die.ResetDiceInfo();
        PlayerDicesNode.SetActive(false);
        RobotDicesNode.SetActive(false);
        m_SkeRobotYatzy.SetActive(false);
        m_SkeDiceEffect.SetActive(false);
        categoryBubble.Clear();
        ReloadBackdrop();
        if (Mode != ELevelModel.EGuide) ADMgr.Instance.CheckShowBanner();
    }

    /// <summary>The table wears the backdrop the player equipped, and the top band takes its colour.</summary>
    private void ReloadBackdrop()
    {
        var backdrop = ScreenServices.Data?.UserPackdropIndex.Value ?? 0;
        var path = Home.Bag.CosmeticArt.BackdropPath(backdrop);
        // If the art for this backdrop is missing, the picture already on the table stays.
        if (bgObject.GetComponent<Engine.Drawing.Image>() is { } image && Look.LookArt.Has(path)) image.Sprite = Look.LookArt.Get(path);
        // A quarter of the way from the felt colour to the backdrop's own, so the band is only
        // tinted by it.
        bgTopImage.Color = Look.Tone.Lerp(Look.Palette.FeltDeep, BgColorUtility.GetBgColor(backdrop), 0.25f).WithAlpha(215);
    }

    /// <summary>The score card's column titles, in the current language; called again when the language changes.</summary>
    public void RefreshColumnTitles()
    {
        var solo = Mode != ELevelModel.EVsCom;
        for (var i = 0; i < columnTexts.Length; i++)
        {
            // Titles alternate, player at even indices and robot at odd ones. With four titles, a
            // solo mode switches off 1 and 3. The robot's text is not set here, only its
            // visibility.
            var robotColumn = i % 2 == 1;
            columnTexts[i].Enabled = !(solo && robotColumn);
            if (!robotColumn) columnTexts[i].Content = Loc.Get(solo ? "solo_score" : "match_you");
        }
    }
}
