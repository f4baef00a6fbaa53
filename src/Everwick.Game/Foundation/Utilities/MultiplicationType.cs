namespace Everwick.Game;

/// <summary>How a percentage becomes a factor.</summary>
public enum MultiplicationType
{
    NONE = 0,

    /// <summary>30 gives 0.3.</summary>
    OneHundredPercent_Up = 1,

    /// <summary>30 gives 1.3.</summary>
    OneHundredPercent_Down = 2,

    /// <summary>30 gives 0.7.</summary>
    OneHundredPercentDecrease = 3,
}
