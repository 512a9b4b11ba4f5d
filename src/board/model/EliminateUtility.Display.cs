using System.Diagnostics.CodeAnalysis;

namespace Mellowpop.Board.Model;

// Snapshots of one object layer through the mask camera. A texture put into an empty slot belongs to the caller.
partial class EliminateUtility
{
    private const int IntegratedGraphicsVendorId = 0x8086;
    private const int MinProcessorCount = 5;

    internal static RenderTexture CreateRenderTexture(int width, int height) => new(width, height);

    /// <summary>Draws the cells' backgrounds.</summary>
    internal static void CreateGridsMaskTexture(
        Camera baseCamera, Camera maskCamera, [NotNull] ref RenderTexture? maskTexture) =>
        RenderLayer(maskCamera, EliminateConstant.LAYER_GRID, maskTexture ??= ScreenTexture());

    /// <summary>Draws the parts of a path or a cover that are to be shown as one.</summary>
    internal static void CreateItemMergeTexture(
        Camera baseCamera, Camera maskCamera, [NotNull] ref RenderTexture? mergeTexture) =>
        RenderLayer(maskCamera, EliminateConstant.LAYER_HOLE, mergeTexture ??= ScreenTexture());

    /// <summary>Draws the holes, and turns them into a mask with the camera's mask material.</summary>
    internal static void CreateTutoralMask(Camera maskCamera, [NotNull] ref RenderTexture? tutoralMask)
    {
        var holes = ScreenTexture();
        RenderLayer(maskCamera, EliminateConstant.LAYER_HOLE, holes);
        tutoralMask ??= ScreenTexture();
        tutoralMask.CopyFrom(holes, maskCamera.Node.Require<EliminateMask>().maskMaterial);
        holes.Release();
    }

    internal static int CountTextPixelLength(Label text) => (int)MathF.Round(text.PreferredWidth);

    internal static DevicePerformanceLevel GetDevicePerformanceLevel() => Device.Current switch
    {
        { GraphicsVendorId: IntegratedGraphicsVendorId } or { ProcessorCount: < MinProcessorCount } =>
            DevicePerformanceLevel.Low,
        { GraphicsMemory: >= 6000, SystemMemory: >= 8000 } => DevicePerformanceLevel.High,
        { GraphicsMemory: >= 2000, SystemMemory: >= 4000 } => DevicePerformanceLevel.Middle,
        _ => DevicePerformanceLevel.Low,
    };

    private static RenderTexture ScreenTexture() => CreateRenderTexture(Screen.Width, Screen.Height);

    private static void RenderLayer(Camera maskCamera, string layer, RenderTexture texture)
    {
        maskCamera.LayerMask = ObjectLayers.Mask(layer);
        maskCamera.RenderTo(texture);
        maskCamera.LayerMask = 0;
    }
}
