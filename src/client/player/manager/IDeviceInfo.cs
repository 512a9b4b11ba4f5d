namespace Mellowpop.Client.Player;

/// <summary>What the saved state and the backend need to know of the device. The publisher SDK supplies it.</summary>
public interface IDeviceInfo
{
    string GetDeviceUniqueIdentifier();

    string GetCountryCode();
}
