using System.Globalization;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Look;
using SkiaSharp;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Match.Screen;

/// <summary>How a participant's score is styled: the plain look, a loser's blue, or a target not yet / already reached.</summary>
public enum ScoreUIType { Win = 0, Lose = 1, TargetNormal = 2, TargetReached = 3 }

/// <summary>One participant of a match: avatar in its frame, nickname, score and, in target modes, the target.</summary>
public sealed class RoleInfoCell : Component
{
    public Image? Icon;
    public Image? IconFrame;
    public TextLabel? NicknameText;
    public TextLabel? ScoreText;
    public TextLabel? TargetScore;
    public ScoreUIType m_ScoreUIType = ScoreUIType.Win;
    private SKColor winTop = SKColors.White, winBottom = SKColors.White;
    private SKColor? plainOutline, plainTargetOutline;
    private (SKColor Color, System.Numerics.Vector2 Offset)? plainUnderlay, plainTargetUnderlay;

    // A target not yet reached reads cream on a deep red edge, lifted by a cream underlay just below and right of
    // it; every other style keeps the label's own edge and shadow.
    private static readonly SKColor TargetOutline = new(162, 0, 0);
    private static readonly SKColor TargetUnderlay = new(255, 254, 233, 247);
    private static readonly System.Numerics.Vector2 TargetUnderlayOffset = new(0.5f, 4);
    private int shown;
    private Common.UI.NumberAnim? counter;

    public int ShownScore => shown;
    public ScoreUIType ScoreType => m_ScoreUIType;

    protected override void Start()
    {
        if (ScoreText is null) return;
        winTop = winBottom = ScoreText.Color;
    }

    /// <summary>The player's face in a frame, dressed as the hall, the profile and the bag show that frame.</summary>
    public void SetIcon(int iconId, int frameId)
    {
        if (Icon is not null) Icon.Sprite = LookArt.Get(ScreenServices.AvatarArt(iconId));
        Home.Bag.FrameGlint.Show(IconFrame, frameId);
    }

    /// <summary>A robot's face (the robot head for an id of 0 or less); a frame id below 0 is the robot's own steel frame.</summary>
    public void SetRobotIcon(int iconId, int frameId)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "SetRobotIcon iconId={0}, frameId={1}", iconId, frameId));
        if (Icon is not null) Icon.Sprite = LookArt.Get(ScreenServices.RobotAvatarArt(iconId));
        if (frameId < 0) Home.Bag.FrameGlint.ShowRobot(IconFrame);
        else Home.Bag.FrameGlint.Show(IconFrame, frameId);
    }

    public void SetNickName(string name)
    {
        if (NicknameText is not null) NicknameText.Content = name;
    }

    public void SetScore(int score)
    {
        counter?.Stop();
        Show(score, "");
    }

    /// <summary>Counts the score from <paramref name="from"/> (the number shown when negative) up to <paramref name="to"/>.</summary>
    public void SetScoreAni(int to, int from, string suffix, Action<int>? updateCallback, float animTime)
    {
        if (ScoreText is null) return;
        if (from < 0) from = shown;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "SetScoreAni from={0}, to={1}, suffix={2}, updateCallback={3} aniComponent={4}",
            from, to, suffix, updateCallback is not null, counter is not null));
        counter ??= ScoreText.GameObject.GetOrAddComponent<Common.UI.NumberAnim>();
        counter.Stop();
        counter.SetNumber(from, to, animTime, v => Format(v, suffix), () => shown = to, v =>
        {
            shown = v;
            updateCallback?.Invoke(v);
        });
    }

    public void SetTargetScore(int target)
    {
        if (TargetScore is null) return;
        TargetScore.Enabled = true;
        TargetScore.Content = "/" + PlayerCulture.Number(target);
    }

    public void HideTargetScore()
    {
        if (TargetScore is not null) TargetScore.Enabled = false;
    }

    public void SetScoreColorWin() => Restyle(ScoreUIType.Win, winTop, winBottom, both: true);
    public void SetScoreColorLose() => Restyle(ScoreUIType.Lose, new(177, 233, 253), new(241, 254, 255), both: true);
    public void SetScoreColorTargetWinNormal() => Restyle(ScoreUIType.TargetNormal, new(255, 254, 233), new(255, 252, 213), both: true);
    public void SetScoreColorTargetWinReached() => Restyle(ScoreUIType.TargetReached, new(255, 249, 99), new(255, 180, 0), both: true);
    public void SetScoreColorTargetNormal() => Restyle(ScoreUIType.TargetNormal, new(255, 254, 233), new(255, 252, 213), both: false);
    public void SetScoreColorTargetReached() => Restyle(ScoreUIType.TargetReached, new(255, 180, 0), new(255, 249, 99), both: false);

    private void Restyle(ScoreUIType type, SKColor top, SKColor bottom, bool both)
    {
        if (m_ScoreUIType == type) return;
        m_ScoreUIType = type;
        plainOutline ??= ScoreText?.OutlineColor;
        plainTargetOutline ??= TargetScore?.OutlineColor;
        plainUnderlay ??= ScoreText is null ? null : (ScoreText.ShadowColor, ScoreText.ShadowOffset);
        plainTargetUnderlay ??= TargetScore is null ? null : (TargetScore.ShadowColor, TargetScore.ShadowOffset);
        var red = type == ScoreUIType.TargetNormal;
        if (ScoreText is not null)
        {
            ScoreText.SetGradient(top, bottom);
            ScoreText.OutlineColor = red ? TargetOutline : plainOutline ?? ScoreText.OutlineColor;
            Underlay(ScoreText, red, plainUnderlay);
        }
        if (both && TargetScore is not null)
        {
            TargetScore.SetGradient(top, bottom);
            TargetScore.OutlineColor = red ? TargetOutline : plainTargetOutline ?? TargetScore.OutlineColor;
            Underlay(TargetScore, red, plainTargetUnderlay);
        }
    }

    private static void Underlay(TextLabel label, bool on, (SKColor Color, System.Numerics.Vector2 Offset)? plain)
    {
        var (color, offset) = on ? (TargetUnderlay, TargetUnderlayOffset) : plain ?? (label.ShadowColor, label.ShadowOffset);
        label.ShadowColor = color;
        label.ShadowOffset = offset;
    }

    private void Show(int score, string suffix)
    {
        shown = score;
        if (ScoreText is not null) ScoreText.Content = Format(score, suffix);
    }

    private static string Format(int score, string suffix) => PlayerCulture.Number(score) + suffix;

    protected override void OnDestroy() => this.KillTweens();
}
