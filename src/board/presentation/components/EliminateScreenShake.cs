namespace Mellowpop.Board.Presentation;

/// <summary>Knows how the board's camera shakes and the device vibrates for each event.</summary>
internal sealed class EliminateScreenShake : Component
{
    /// <summary>At most one row for each area.</summary>
    public ScreenShakeItem[] items = [];

    public ScreenShakeItem[] GetVibrationItems() => items;

    /// <summary>Vibrates if asked and allowed.</summary>
    /// <returns>The state that the camera's animator is to play; empty for none.</returns>
    public string ShakeName(ScreenShakeArea area, bool enableVibration, bool isScreenShake, bool isVibrate)
    {
        var item = Array.Find(items, row => row.area == area);
        if (enableVibration && isVibrate)
        {
            item?.Vibrate();
        }

        return isScreenShake && item is not null ? item.shakeName : "";
    }
}
