using static Mellowpop.Board.Model.EliminateConstant;

namespace Mellowpop.Board.Elements;

/// <summary>The curtain and chain of an on-board collector, which break and fold away when it is full.</summary>
internal sealed class EliminateCollectorFold : Component
{
    /// <summary>The tag that the fold effect shows for a kind that is no colour.</summary>
    private const int FallbackEffectTag = 4;

    /// <summary>By the collector's width.</summary>
    public Item[] widthItems = [];

    // By the collector's height.
    public Node?[] chains = [];
    public Sprite?[] tagBackgrounds = [];
    public WorldText?[] lifeTextMeshs = [];

    // By the colour collected.
    public Picture[] tagColor = [];
    public Color[] textMaterialColor = [];

    /// <summary>Its parent carries the curtain's animator.</summary>
    public Node curtain = null!;

    public Node curtainScaleX = null!;
    public float chainBreakTime = 0.5f;
    public float curtainFoldTime = 1;

    private EliminateManager manager = null!;
    private int width;
    private int height;
    private EliminateItemType collectType;

    private Animator? ChainAnimator => chains[height]?.Get<Animator>();

    private Animator? CurtainAnimator => curtain.Parent?.Get<Animator>();

    public void Initialize(int width, int height, EliminateItemType collectType, EliminateManager manager)
    {
        this.manager = manager;
        this.width = width;
        this.height = height;
        this.collectType = collectType;
        curtainScaleX.LocalScale = new Vector2(widthItems[width].scale, 1);
        curtain.Get<Renderer>()?.Material.SetFloat("_ScaleX", widthItems[width].mScale);
        EliminateAnimator.Hold(CurtainAnimator, $"idle{height}");

        // The other chains are only hidden: the pool may hand this picture out again at another height.
        Array.ForEach(chains, chain => chain?.Active = false);
        chains[height]?.Active = true;

        var colour = ColourIndex(0);
        tagBackgrounds[height]?.Picture = tagColor[colour];
        if (colour < textMaterialColor.Length)
        {
            LifeTextMesh()?.Outline = textMaterialColor[colour];
        }
    }

    public WorldText? LifeTextMesh() => lifeTextMeshs[height];

    public void Shake() => EliminateAnimator.Play(ChainAnimator, "shake");

    public void StartFold(Action? onComplete)
    {
        EliminateAnimator.Play(ChainAnimator, "break");
        EliminateAnimator.Play(CurtainAnimator, $"fold{height}");
        ShowChainEffect();
        ShowCurtainEffect();
        StartRoutine(Folding(onComplete));
    }

    private int ColourIndex(int fallback) => collectType.IsColour() ? collectType - EliminateItemType.Match1 : fallback;

    private void ShowChainEffect()
    {
        var effect = manager.ShowBaseParticle(PARTICLE_COLLECTOR_CHAIN, Node.Position, lifeIndex: height)?.Node;
        if (effect is null)
        {
            return;
        }

        var shown = ColourIndex(FallbackEffectTag);
        for (var tag = 0; tag < ItemKinds.ColourCount; tag++)
        {
            effect.Find($"tags/{tag}")?.Active = tag == shown;
        }

        if (effect.Find($"{height}/tagHook") is { } hook)
        {
            effect.Find($"tags/{shown}")?.Position = hook.Position;
        }
    }

    private void ShowCurtainEffect()
    {
        var effect = manager.ShowBaseParticle(PARTICLE_COLLECTOR_CURTAIN, Node.Position, lifeIndex: width)?.Node;
        if (effect?.Find($"height{height}") is { } hook)
        {
            effect.Find($"width{width}")?.LocalPosition = hook.LocalPosition;
        }
    }

    private IEnumerator<Wait> Folding(Action? onComplete)
    {
        yield return Wait.Seconds(chainBreakTime);
        chains[height]?.Active = false;
        yield return Wait.Seconds(curtainFoldTime - chainBreakTime);
        onComplete?.Invoke();
    }

    /// <summary>The curtain's size for one width.</summary>
    public sealed class Item
    {
        public float scale = 2;

        /// <summary>How often the curtain's pattern repeats across it.</summary>
        public float mScale = 2;
    }
}
