namespace Mellowpop.Board.Presentation;

/// <summary>Turns a path into a textured strip on its own node. The strip is as wide as its picture.</summary>
internal sealed class EliminateLineMesh : Component
{
    private const string EndPictureName = "_EndTex1";

    /// <summary>Its main texture is the strip's picture; a right-angled strip also needs the end picture.</summary>
    public Material? material;

    public Node[]? path;
    public float widthScale = 1;
    public string sortingLayerName = EliminateConstant.SORTING_LAYER_MIDDLE_NAME;
    public int sortingOrder;

    /// <summary>The direction that is closest to that from one point to another.</summary>
    public static EliminateDirection PointToPointDirection(Vector2 fromPoint, Vector2 toPoint)
    {
        var step = toPoint - fromPoint;
        if (MathF.Abs(step.Y) > MathF.Abs(step.X))
        {
            return step.Y > 0 ? EliminateDirection.Up : EliminateDirection.Down;
        }

        return step.X > 0 ? EliminateDirection.Right : EliminateDirection.Left;
    }

    /// <summary>Builds a strip through the path's local positions, with a right angle at each inner one.</summary>
    public void CreateHorizonVerticalLineMesh()
    {
        if (material?.MainTexture is { } picture)
        {
            var points = Array.ConvertAll(path ?? [], point => point.LocalPosition);
            CreateHorizonVerticalLineMesh(picture.Size.X, picture.Size.Y, widthScale, points);
        }
        else
        {
            Refuse(material is null ? "材质未设置，不生成" : "材质图片未设置，不生成");
        }
    }

    public void CreateHorizonVerticalLineMesh(float textureWidth, float textureHeight, float widthScale, Vector2[] path)
    {
        if (!HasEnoughPoints(path))
        {
            return;
        }

        var strip = new RightAngledStrip(new StripPicture(textureWidth, textureHeight, widthScale), path);
        var view = Node.GetOrAdd<MeshView>();
        view.Mesh = strip.ToMesh();
        view.SharedMaterial = CopyMaterialFor(strip.Length, textureHeight);
        (view.SortingLayer, view.Order) = (sortingLayerName, sortingOrder);
    }

    /// <summary>Builds a strip through the path's world positions, at any angles.</summary>
    public void CreateMesh(Material? material, float widthScale)
    {
        if (path is not null && material?.MainTexture is { } picture)
        {
            CreateMesh(picture, widthScale, Array.ConvertAll(path, point => point.Position));
        }
    }

    public void CreateMesh(Texture? texture, float widthScale, Vector2[] path)
    {
        if (!HasEnoughPoints(path))
        {
            return;
        }

        if (material is null || texture is null)
        {
            Refuse(material is null ? "材质未设置，不生成Mesh" : "图片未设置，不生成Mesh");
            return;
        }

        var view = Node.GetOrAdd<MeshView>();
        view.Mesh = FreeStrip.Build(new StripPicture(texture.Size.X, texture.Size.Y, widthScale), path);
        view.SharedMaterial = material;
    }

    private static void Refuse(string reason) => Log.Info($"<color=orange>{reason}</color>");

    private static bool HasEnoughPoints(Vector2[] path)
    {
        if (path.Length < 2)
        {
            Refuse($"路径点设置过少，不生成Mesh，至少2个，现在数量为{path.Length}");
        }

        return path.Length >= 2;
    }

    /// <summary>The copy tells the shader where the end picture lies, in repeats of the strip's picture.</summary>
    private Material? CopyMaterialFor(float length, float textureHeight)
    {
        if (material?.Copy() is not { } copy)
        {
            return null;
        }

        var endLength = (copy.GetTexture(EndPictureName)?.Size.Y ?? 0) / textureHeight;
        var lastRepeat = (length - endLength) % 1;
        copy.SetFloat("_HeightThreshold", length);
        copy.SetFloat("_EndTexUVHeight", endLength);
        copy.SetFloat("_FillUVHeight", MathF.Truncate(lastRepeat + 1) - lastRepeat);
        return copy;
    }
}
