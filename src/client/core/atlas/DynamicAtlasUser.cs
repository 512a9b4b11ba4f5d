namespace Mellowpop.Client.Core;

public abstract class DynamicAtlasUser : Component
{
    public DynamicAtlasGroup atlasGroupWidht = DynamicAtlasGroup.Size_512;
    public DynamicAtlasGroup atlasGroupHeight = DynamicAtlasGroup.Size_1024;

    protected DynamicAtlas Atlas => DynamicAtlasMgr.S.GetDynamicAtlas(atlasGroupWidht, atlasGroupHeight);
}

/// <summary>Packs the picture of its node's image and shows the packed one, which has no sliced borders.</summary>
public sealed class DynamicImage : DynamicAtlasUser
{
    protected override void OnCreated()
    {
        if (Node.Get<Image>() is { Picture: { } own } image)
        {
            Atlas.SetTexture(own, packed => image.Picture = packed ?? own);
        }
    }
}

/// <summary>Shows the packed picture of its node's sprite, if something else has packed it.</summary>
public sealed class DynamicSpriteRenderer : DynamicAtlasUser
{
    protected override void OnCreated()
    {
        if (Node.Get<Sprite>() is { Picture: { } own } sprite)
        {
            sprite.Picture = Atlas.GetSprite(own.Name) ?? own;
        }
    }
}
