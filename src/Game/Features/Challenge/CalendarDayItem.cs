/*
 * Draws one calendar cell and reports taps on it. RefreshData sets the whole cell from a day
 * number and three flags, choosing between a blank, a locked and an open look; for an open day it
 * ends in UpdateSelected, which can also be called alone to move the selection without a full
 * refresh. InitCallback connects the button, and a tap passes the day number to the callback.
 * SetFrame holds the border and fill colours for all the looks.
 */
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework.Localization;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features;

/// <summary>
/// One day of the challenge calendar. Days to come are grey and cannot be tapped; a day that can be played is a
/// gold tile, green while chosen; a completed day shows its badge. Cells outside the month stay blank.
/// </summary>
public sealed class CalendarDayItem : Component
{
    /// <summary>
    /// Day numbers from 1 up are real days; zero and below are blank cells. The two constants
    /// differ in one point: a cell after the last day keeps a faint frame, one before the first has
    /// none.
    /// </summary>
    public const int AfterLastDay = -1, BeforeFirstDay = -2;

    public RoundedBox m_FrameImage = null!;
    public Image m_ButtonImage = null!, m_BadgeImage = null!;
    public TextLabel m_NormalText = null!, m_DisableText = null!, m_SelectedText = null!;
    public Button m_Button = null!;
    private Action<int>? m_Callback;
    private int m_Day = BeforeFirstDay;
    private bool m_IsComplete, m_IsOpen, m_IsSelected;

    public int Day => m_Day;
    public bool IsComplete => m_IsComplete;
    public bool IsOpen => m_IsOpen;
    public bool IsSelected => m_IsSelected;

    public void InitCallback(Action<int> callback)
    {
        m_Callback = callback;
        // Old listeners go first, so calling this again on the same cell does not make one tap
        // fire twice.
        m_Button.OnClick.RemoveAllListeners();
        m_Button.OnClick.AddListener(OnItemClick);
    }

    public void OnItemClick()
    {
        // The button is already disabled for blank and locked cells; this check also covers a
        // direct call.
        if (m_Day > 0 && m_IsOpen) m_Callback?.Invoke(m_Day);
    }

    public void RefreshData(int day, bool isComplete, bool isOpen, bool isSelected)
    {
        (m_Day, m_IsComplete, m_IsOpen, m_IsSelected) = (day, isComplete, isOpen, isSelected);
        var number = day > 0 ? PlayerCulture.Number(day) : "";
        // All three labels get the number, and the branches below choose which one, if any, is
        // visible.
        m_NormalText.Content = m_DisableText.Content = m_SelectedText.Content = number;
        if (day <= 0)
        {
            m_ButtonImage.GameObject.SetActive(false);
            m_BadgeImage.GameObject.SetActive(false);
            m_DisableText.GameObject.SetActive(false);
            m_NormalText.GameObject.SetActive(false);
            m_SelectedText.GameObject.SetActive(false);
            m_FrameImage.Enabled = day == AfterLastDay;
            SetFrame(Frame.Blank);
            m_Button.Interactable = false;
            return;
        }
        m_FrameImage.Enabled = true;
        // A locked day shows the grey number on a plain frame. It returns before UpdateSelected,
        // so a selected flag passed in is stored but not drawn.
        if (!isOpen)
        {
            m_ButtonImage.GameObject.SetActive(true);
            m_ButtonImage.Sprite = LookArt.Get(ChallengeArt.DayLocked);
            m_BadgeImage.GameObject.SetActive(false);
            m_NormalText.GameObject.SetActive(false);
            m_SelectedText.GameObject.SetActive(false);
            m_DisableText.GameObject.SetActive(true);
            SetFrame(Frame.Plain);
            m_Button.Interactable = false;
            return;
        }
        // A completed day swaps the tile for its badge but stays tappable, so it can still be
        // chosen. This must precede UpdateSelected, which changes the tile's picture only while
        // the tile is active.
        m_ButtonImage.GameObject.SetActive(!isComplete);
        m_BadgeImage.GameObject.SetActive(isComplete);
        m_DisableText.GameObject.SetActive(false);
        m_Button.Interactable = true;
        UpdateSelected(isSelected);
    }

    public void UpdateSelected(bool selected)
    {
        // Blank and locked cells ignore selection, so a caller can apply it to a whole month
        // without checking each cell.
        if (m_Day <= 0 || !m_IsOpen) return;
        m_IsSelected = selected;
        // A completed day shows neither number, as its badge takes their place.
        m_NormalText.GameObject.SetActive(!selected && !m_IsComplete);
        m_SelectedText.GameObject.SetActive(selected && !m_IsComplete);
        if (m_ButtonImage.GameObject.ActiveSelf) m_ButtonImage.Sprite = LookArt.Get(selected ? ChallengeArt.DaySelected : ChallengeArt.DayOpen);
        // Selection wins over completion: a chosen completed day gets the thick green frame, and
        // falls back to the plain one when another is chosen.
        SetFrame(selected ? Frame.Selected : m_IsComplete ? Frame.Plain : Frame.Open);
    }

    private enum Frame { Blank, Plain, Open, Selected }

    private void SetFrame(Frame frame)
    {
        var (fill, stroke, width) = frame switch
        {
            Frame.Selected => (Palette.CardShade, Tone.Go.Bottom, 5f),
            Frame.Open => (Palette.CardShade, Tone.Gold.Lip.WithAlpha(120), 2f),
            Frame.Plain => (Palette.CardShade, Palette.CardEdge, 2f),
            _ => (Palette.CardShade.WithAlpha(110), SkiaSharp.SKColors.Transparent, 0f),
        };
        m_FrameImage.Color = fill;
        m_FrameImage.StrokeColor = stroke;
        m_FrameImage.StrokeWidth = width;
    }
}

/// <summary>Art of the challenge calendar.</summary>
public static class ChallengeArt
{
    /// <summary>
    /// The first three pictures are alternatives for the same tile image, picked by whether the day
    /// is open and chosen.
    /// </summary>
    public const string DayOpen = "Challenge/day_open";
    public const string DaySelected = "Challenge/day_selected";
    public const string DayLocked = "Challenge/day_locked";
    public const string Badge = "Challenge/badge";
    public const string Gallery = "Challenge/gallery";
}
