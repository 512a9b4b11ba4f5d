using System.Runtime.InteropServices;
using Mellowpop.Desktop.Windowing;
using SDL;

namespace Mellowpop.Desktop.Tests;

public sealed unsafe class CpuSurfaceTests
{
    private const int Width = 603, Height = 1072;

    /// <summary>
    /// When the window's size changes, SDL frees its surface and may make the next at the same address, on memory of
    /// its own: the next frame is drawn there, and never on what was freed.
    /// </summary>
    [Theory]
    [InlineData(1000, 900)]
    [InlineData(333, 777)]
    [InlineData(Width, Height)] // A drag that came back to where it began.
    public void TheFrameAfterTheWindowsPixelsWereMadeAnewIsDrawnOnTheNewOnes(int width, int height)
    {
        using var shown = new WindowPixels(Width, Height);
        using var cpu = new CpuSurface(null, _ => shown.Surface);
        var first = shown.Memory;
        cpu.Begin(new(Width, Height)).Clear(SKColors.Red);
        Assert.True(cpu.KeepsPixels);

        shown.MakeAnew(width, height);
        Assert.False(cpu.KeepsPixels);
        cpu.Begin(new(width, height)).Clear(SKColors.Blue);

        Assert.True(cpu.KeepsPixels);
        Assert.All([.. first], pixel => Assert.Equal((uint)SKColors.Red, pixel));
        Assert.All([.. shown.Memory], pixel => Assert.Equal((uint)SKColors.Blue, pixel));
    }

    /// <summary>A window's surface as SDL keeps it; all the memory it has had stays, to see what went where.</summary>
    private sealed class WindowPixels : IDisposable
    {
        private readonly List<nint> memories = [];

        public WindowPixels(int width, int height)
        {
            Surface = (SDL_Surface*)NativeMemory.AllocZeroed((nuint)sizeof(SDL_Surface));
            MakeAnew(width, height);
        }

        public SDL_Surface* Surface { get; }

        public Span<uint> Memory => new((void*)Surface->pixels, Surface->w * Surface->h);

        public void MakeAnew(int width, int height)
        {
            var memory = NativeMemory.AllocZeroed((nuint)(width * height * sizeof(uint)));
            memories.Add((nint)memory);
            (Surface->format, Surface->w, Surface->h) = (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, width, height);
            (Surface->pitch, Surface->pixels) = (width * sizeof(uint), (nint)memory);
        }

        public void Dispose()
        {
            memories.ForEach(memory => NativeMemory.Free((void*)memory));
            NativeMemory.Free(Surface);
        }
    }
}
