namespace Pipwhistle.Game.Features.Tier;

/// <summary>The hall's entry to the league table: its button catches the robots' games up and opens the table as a plain view.</summary>
public sealed class TierIconItem : Component
{
    public LookButton? TierBtn;

    protected override void Start() => TierBtn?.OnClick.AddListener(OnTierClick);

    private void OnTierClick() => TierForms.OpenFromHall();
}
