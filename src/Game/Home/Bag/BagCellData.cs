using static Pipwhistle.Game.PlayerData.DataManagerComponent;

namespace Pipwhistle.Game.Home.Bag;

/// <summary>
/// One entry of a bag grid: where it sits, whether it is worn and owned, where it comes from and its coin price
/// (0 unless it is bought with coins). <see cref="_showIndex"/> is the first place of the entrance cascade, -1 for none.
/// </summary>
public abstract class BagCellData(int index, bool selected, bool unlock, BagIDType type, int typeIndex, int showIndex, int costCount)
{
    public int _index = index;
    public bool _selected = selected;
    public bool _unlock = unlock;
    public int _typeIndex = typeIndex;
    public int _costCount = type == BagIDType.Buy ? costCount : 0;
    public int _showIndex = showIndex;

    public abstract BagIDType Type { get; }

    /// <summary>The item's saved id: type index plus 1000 for each step of its source.</summary>
    public int Id => _typeIndex + 1000 * (int)Type;
}

public sealed partial class BagPackdropItem
{
    public sealed class BagPackdropData(int index, bool selected, bool unlock, BagIDType type, int typeIndex, int showIndex)
        : BagCellData(index, selected, unlock, type, typeIndex, showIndex, 0)
    {
        public BagIDType _packdropType = type;
        public override BagIDType Type => _packdropType;
    }
}

public sealed partial class BagDiceItem
{
    public sealed class BagDiceData(int index, bool selected, bool unlock, BagIDType type, int typeIndex, int showIndex, int costCount)
        : BagCellData(index, selected, unlock, type, typeIndex, showIndex, costCount)
    {
        public BagIDType _diceType = type;
        public override BagIDType Type => _diceType;
    }
}

public sealed partial class BagFrameItem
{
    public sealed class BagFrameData(int index, bool selected, bool unlock, BagIDType type, int typeIndex, int showIndex, int costCount)
        : BagCellData(index, selected, unlock, type, typeIndex, showIndex, costCount)
    {
        public BagIDType _frameType = type;
        public override BagIDType Type => _frameType;
    }
}
