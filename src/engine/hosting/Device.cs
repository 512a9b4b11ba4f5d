namespace Mellowpop.Engine.Hosting;

/// <summary>What the machine can do. Memory is in megabytes.</summary>
public sealed record Device(int ProcessorCount, int SystemMemory, int GraphicsMemory, int GraphicsVendorId)
{
    /// <summary>Until the program that opens the window says more, graphics are taken to share system memory.</summary>
    public static Device Current
    {
        get => PerHost.Get(static () =>
        {
            var memory = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
            return new Device(Environment.ProcessorCount, memory, memory, GraphicsVendorId: 0);
        });
        set => PerHost<Device>.Value = value;
    }
}
