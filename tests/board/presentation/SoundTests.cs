/*
 * Tests which clips the board's EliminateSound plays, how many at once, and how background music
 * rotates. Each test gets a new instance, so it starts from a sound whose InitialSound has run
 * exactly once. The tests then call the sound directly and compare the clips found playing beneath
 * its node; only the item table asks ItemSounds without playing anything.
 */
using Mellowpop.Engine.Audio;

namespace Mellowpop.Board.Tests.Presentation;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these clips are in place when the
    /// template naming them is created.
    /// </summary>
    private readonly ScratchAssets assets = new(("sounds/all.yaml", """
        organ: { abstract: true, layers: [{ sustain: 1 }] }
        low: { parts: { instrument: organ, notes: A3:4 } }
        high: { parts: { instrument: organ, notes: A4:4 } }
        cold: { parts: { instrument: organ, notes: E4:4 } }
        colder: { parts: { instrument: organ, notes: E5:4 } }
        """));

    private readonly EliminateSound sound;

    public SoundTests()
    {
        var template = """
            EliminateSound:
              backgrounds: [low, high]
              variants: { winter: [cold, colder], summer: [cold] }
              effects: { Bomb: low, Popsicle: [low, high] }
            """;
        sound = Template.Parse(template).Create().Require<EliminateSound>();
        sound.InitialSound();
    }

    /// <summary>
    /// A clip playing on two sources is listed twice, so the length counts voices, not distinct
    /// sounds.
    /// </summary>
    private string[] Playing =>
        [.. sound.Node.GetAllInChildren<AudioSource>().Where(s => s.IsPlaying).Select(s => s.Clip!.Name)];

    public void Dispose() => assets.Dispose();

    [Fact]
    public void StartsOfOneSoundAreSpacedAndCapped()
    {
        // The waits add up: the calls fall at 0, 0.05 and 0.15 s, and time control lets only two
        // of the three sound.
        foreach (var seconds in new[] { 0, 0.05f, 0.1f })
        {
            assets.Host.Run(seconds);
            sound.PlaySound(EliminateSoundType.Bomb, Vector2.Zero, timeControl: true);
        }

        Assert.Equal(2, Playing.Length);
        for (var i = 0; i < 20; i++)
        {
            sound.PlaySound(EliminateSoundType.Bomb, Vector2.Zero, timeControl: false);
        }

        // Of the twenty calls without spacing, only nine add a voice to the two already playing,
        // which puts the cap at 11.
        Assert.Equal(11, Playing.Length);
    }

    [Fact]
    public void ALifeWithoutAVariantIsSilent()
    {
        // Life is a zero-based index into Popsicle's [low, high]: 1 picks high, while -1 and 2 lie
        // outside the list and play nothing.
        foreach (var life in new[] { -1, 1, 2 })
        {
            sound.PlaySound(EliminateItemType.Popsicle, Vector2.Zero, false, life);
        }

        Assert.Equal(["high"], Playing);
    }

    /// <summary>
    /// Life can outweigh the kind: Cookie3 hit at -1 sounds as Cookie1, and MoveBox3 falls silent
    /// at 5. The last number is the expected variant.
    /// </summary>
    [Theory]
    [InlineData(EliminateItemType.Cookie1, 2, nameof(EliminateSoundType.Cookie3), 0)]
    [InlineData(EliminateItemType.Cookie3, -1, nameof(EliminateSoundType.Cookie1), 0)]
    [InlineData(EliminateItemType.DogBox3, 0, nameof(EliminateSoundType.DogBoxCollect), 0)]
    [InlineData(EliminateItemType.MoveBox3, 0, nameof(EliminateSoundType.DogBox123), 0)]
    [InlineData(EliminateItemType.MoveBox3, 5, nameof(EliminateSoundType.None), 0)]
    [InlineData(EliminateItemType.Flower, 2, nameof(EliminateSoundType.None), 0)]
    [InlineData(EliminateItemType.FragstoneLeaf, 0, nameof(EliminateSoundType.None), 0)]
    [InlineData(EliminateItemType.FragstoneLeaf, 2, nameof(EliminateSoundType.FragstoneLeaf), 2)]
    [InlineData(EliminateItemType.ShooterLeft3, -1, nameof(EliminateSoundType.RadarEmit), 0)]
    [InlineData(EliminateItemType.UFO, -1, nameof(EliminateSoundType.UFOExplode), 0)]
    [InlineData(EliminateItemType.LinkListener2, 0, nameof(EliminateSoundType.None), 0)]
    public void AnItemSoundsByItsKindAndTheLifeItWasHitAt(
        EliminateItemType kind, int life, string sound, int variant) =>
        Assert.Equal((Enum.Parse<EliminateSoundType>(sound), variant), ItemSounds.Of(kind, life));

    // The levels take turns at the pieces whatever their backgrounds, and a background plays its own of each. The
    // first level has had its turn.
    [Theory]
    [InlineData("normal", "high", "low", "high")]
    [InlineData("winter", "colder", "cold", "colder")]
    [InlineData("summer", "high", "cold", "high")]
    public void EachLevelTakesTheNextMusicInTheVariantOfItsBackground(
        string background, string second, string third, string fourth)
    {
        sound.ClearBackground();
        sound.background = background;
        // The turns go second, first, second. Winter replaces both pieces, but summer lists only
        // one, so its second turn falls back to high.
        foreach (var expected in new[] { second, third, fourth })
        {
            sound.InitialSound();
            sound.PlayBackground();
            Assert.Equal([expected], Playing);
            sound.ClearBackground();
            assets.Host.Step();
        }
    }
}
