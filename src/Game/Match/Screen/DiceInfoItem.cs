using System.Globalization;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework.Localization;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Match.Screen;

/// <summary>The category's icon, which opens the description bubble; a few icons carry a short caption.</summary>
public sealed class DiceIconItem : Component, Look.ILanguageView
{
    public EDiceType m_eType;
    public Engine.Drawing.Image IconImage = null!;
    public Button descBtn = null!;
    public TextLabel IconText = null!;
    private string m_StrIcon = "";
    private string? m_captionTerm;

    public EDiceType DiceType { get => m_eType; set => m_eType = value; }

    /// <summary>The icon of the row's own category.</summary>
    public void RefreshUI() => IconImage.Sprite = LookArt.Get(UIGameForm.CategoryIcon((int)m_eType));

    /// <summary>Redraws the icon for a slot's category of this turn; the same category is not loaded again.</summary>
    public void RefreshUI(EActivityDiceType type)
    {
        var path = UIGameForm.CategoryIcon((int)type);
        if (path == m_StrIcon) return;
        m_StrIcon = path;
        IconImage.Color = SkiaSharp.SKColors.White.WithAlpha(0);
        Shell.KL.Logger.Info("RefreshUI " + path);
        if (LookArt.Has(path))
        {
            IconImage.Sprite = LookArt.Get(path);
            IconImage.Color = SkiaSharp.SKColors.White;
        }
        ShowCaption((int)type);
    }

    /// <summary>Straights name their length in the icon's corner; even and odd name their kind across its foot.</summary>
    public void ShowCaption(int type)
    {
        var captioned = type is 9 or 10 or 13 or 14;
        IconText.Enabled = captioned;
        m_captionTerm = null;
        if (!captioned) return;
        var term = "score_item_icon_" + type.ToString(CultureInfo.InvariantCulture);
        m_captionTerm = term;
        IconText.Content = Common.Loc.Get(term);
        Shell.KL.Logger.Info(term);
        var word = type is 13 or 14;
        var t = IconText.Transform;
        t.SizeDelta = word ? new System.Numerics.Vector2(84, 28) : new System.Numerics.Vector2(40, 32);
        t.AnchoredPosition = word ? new System.Numerics.Vector2(0, -60) : new System.Numerics.Vector2(22, -56);
        IconText.MinFontSize = Look.TypeSize.CaptionMin;
        IconText.AutoSize = true;
    }

    void Look.ILanguageView.OnLanguageChanged()
    {
        if (m_captionTerm is { } term) IconText.Content = Common.Loc.Get(term);
    }
}

/// <summary>
/// One row of the score card: icon, the player's cell and the rival's score, or the category's name in the solo
/// modes, where there is no rival.
/// </summary>
public sealed class DiceInfoItem : Component, Look.ILanguageView
{
    public TextLabel robotText = null!;
    public TextLabel guideText = null!;
    public DiceScoreItem scoreItem = null!;
    public DiceIconItem iconItem = null!;
    private int m_Index = -1;
    private string? m_nameTerm;

    public int Index => m_Index;

    /// <summary>Against a robot: an empty cell; the rival's score appears once the rival fills the row.</summary>
    public void InitInfo()
    {
        robotText.Enabled = false;
        guideText.Enabled = false;
        scoreItem.InitInfo();
    }

    public void InitGuideInfo(int type)
    {
        ShowSolo(type);
        scoreItem.InitGuideInfo(GameManager.Instance.m_Player.GetTypeScore((EDiceType)type));
    }

    public void InitChallengeInfo(int index)
    {
        ShowSolo(index);
        scoreItem.InitInfo();
    }

    public void RestoreInfo(int type)
    {
        robotText.Enabled = false;
        guideText.Enabled = false;
        scoreItem.InitGuideInfo(GameManager.Instance.m_Player.GetTypeScore((EDiceType)type));
        UpdateRobotScore(GameManager.Instance.m_Robot.GetTypeScore((EDiceType)type));
    }

    public void UpdateRobotScore(int score)
    {
        if (score < 0) return;
        robotText.Enabled = true;
        robotText.Content = PlayerCulture.Number(score);
        robotText.Color = RobotInk;
    }

    public void ResetRollState() => scoreItem.ResetUI();

    private void ShowSolo(int type)
    {
        robotText.Enabled = false;
        guideText.Enabled = true;
        ShowName(type);
    }

    /// <summary>The category's name beside its cell, in the player's language, also after a switch of language.</summary>
    public void ShowName(int type)
    {
        m_nameTerm = "score_item_" + type.ToString(CultureInfo.InvariantCulture);
        guideText.Content = Common.Loc.Get(m_nameTerm);
    }

    void Look.ILanguageView.OnLanguageChanged()
    {
        if (m_nameTerm is { } term) guideText.Content = Common.Loc.Get(term);
    }

    internal static readonly SkiaSharp.SKColor RobotInk = new(0xB0, 0x2A, 0x22);
}
