using Pipwhistle.Engine.Text;
using Pipwhistle.Framework.Localization;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>How a participant's score reads: plain, short of a challenge target, past it, or lost.</summary>
public enum PlateScoreStyle { Win, TargetWinNormal, TargetWinReached, Lose }

/// <summary>
/// One participant on the match's result screens: the avatar in its frame, the name, and the score on a pill of
/// the side's colour, with an optional "/target". The score can count up.
/// </summary>
public sealed class RolePlate : Component
{
    private GameObject avatarHolder = null!;
    private Text nameText = null!, scoreText = null!;
    private Engine.Drawing.RoundedBox pill = null!;
    private Tone tone = Tone.Sky;
    private float avatarSize;
    private int shown, target = -1;
    private Common.UI.NumberAnim? counter;

    public int ShownScore => shown;
    public string Nickname => nameText.Content;
    public int Avatar { get; private set; } = -1;
    public int Frame { get; private set; } = -1;

    /// <summary>Builds the plate: avatar on top, name, then the score pill.</summary>
    public static GameObject Create(string name, Tone tone, out RolePlate plate, float avatarSize = 168, float scoreSize = TypeSize.Score)
    {
        var avatar = Node("AvatarHolder").Size(avatarSize, avatarSize);
        var nick = FeltValue("", TypeSize.Body).AsName().Named("Name").Size(avatarSize + 40, 40);
        var score = Value("0", tone, scoreSize).Named("Score");
        var pillGo = Stack(score).Named("ScorePill").Height(scoreSize + 28).Width(avatarSize + 40);
        var box = pillGo.AddComponent<Engine.Drawing.RoundedBox>();
        box.Radii = 999;
        var go = Column(Space.S, false, avatar, nick, pillGo).Named(name);
        plate = go.AddComponent<RolePlate>();
        plate.avatarHolder = avatar;
        plate.nameText = nick.GetComponent<Text>()!;
        plate.scoreText = score.GetComponent<Text>()!;
        plate.pill = box;
        plate.avatarSize = avatarSize;
        plate.tone = tone;
        plate.Restyle(PlateScoreStyle.Win);
        return go;
    }

    /// <summary>A participant's face, frame and name; an avatar of 0 or less is the robot head.</summary>
    public void SetIdentity(int avatar, int frame, string nickname)
    {
        nameText.Content = nickname;
        if (Avatar == avatar && Frame == frame) return;
        Avatar = avatar;
        Frame = frame;
        foreach (var child in avatarHolder.Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
        var face = avatar <= 0 ? Icon.RobotHead : Icon.Avatar(ArtAvatar(avatar));
        var picture = FaceWithFrame(face, 0, avatarSize);
        picture.Transform.SetParent(avatarHolder.Transform, false);
        picture.Transform.Stretch();
        // The ring is the picture's second child; it is dressed as the hall, profile and bag dress that frame.
        var ring = picture.Transform.Children[1].GameObject.GetComponent<Engine.Drawing.Image>();
        if (frame < 0) Home.Bag.FrameGlint.ShowRobot(ring);
        else Home.Bag.FrameGlint.Show(ring, frame);
    }

    /// <summary>The player as saved: head image, frame and nickname ("You" before one is chosen).</summary>
    public void SetPlayer(DataManagerComponent? data)
    {
        var nick = data?.NickName.Value;
        SetIdentity(data?.HeadIcon.Value ?? 1, data?.UserFrameIndex.Value ?? 0, string.IsNullOrEmpty(nick) ? LookHooks.Text("player_you") : nick);
    }

    // Head images are numbered from 1, the faces of the art from 0.
    private static int ArtAvatar(int id) => LookArt.Has(Icon.Avatar(id - 1)) ? id - 1 : 0;

    /// <summary>The robot's avatar: an id of 0 or less is the robot head; a frame below 0 is the robot's steel frame.</summary>
    public void SetRobotIcon(int avatar, int frame, string nickname) => SetIdentity(avatar, frame, nickname);

    /// <summary>Shows "score/target" from now on; -1 shows the score alone.</summary>
    public void ShowScore(bool shown) => pill.GameObject.SetActive(shown);

    public void SetTarget(int value)
    {
        target = value;
        SetScore(shown);
    }

    public void SetScore(int score)
    {
        counter?.Stop();
        shown = score;
        scoreText.Content = Format(score);
    }

    /// <summary>Counts from the shown score to <paramref name="score"/>; <paramref name="onValue"/> sees every step.</summary>
    public void SetScoreAni(int score, float seconds, Action<int>? onValue = null)
    {
        counter ??= scoreText.GameObject.GetOrAddComponent<Common.UI.NumberAnim>();
        counter.Stop();
        counter.SetNumber(shown, score, seconds, Format, () => shown = score, v =>
        {
            shown = v;
            onValue?.Invoke(v);
        });
    }

    private string Format(int score) => target >= 0 ? PlayerCulture.Number(score) + "/" + PlayerCulture.Number(target) : PlayerCulture.Number(score);

    public PlateScoreStyle Style { get; private set; }

    public void Restyle(PlateScoreStyle style)
    {
        Style = style;
        var t = style switch
        {
            PlateScoreStyle.TargetWinNormal => Tone.Sky,
            PlateScoreStyle.TargetWinReached => Tone.Go,
            PlateScoreStyle.Lose => Tone.Coral,
            _ => tone,
        };
        pill.SetGradient(t.Top, t.Bottom);
        pill.Highlight = 0.8f;
        pill.SetRaised(t.Lip, Measure.Lip, new SKColor(0, 0, 0, 80));
        pill.StrokeWidth = 3;
        pill.StrokeColor = Tone.Lerp(t.Top, SKColors.White, 0.4f);
        scoreText.OutlineColor = t.Outline;
        scoreText.ShadowColor = t.Outline.WithAlpha(150);
    }
}
