namespace Mellowpop.Board.Model;

/// <summary>How much the device can take; <see cref="Low"/> shrinks the pools.</summary>
public enum DevicePerformanceLevel
{
    Low = 0,
    Middle = 1,
    High = 2,
}
