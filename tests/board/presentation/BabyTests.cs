/*
 * Checks how the baby changes clothes and chains expressions. The constructor starts a host, then
 * creates the skeleton from its template and initializes it, which must succeed before a test can
 * use it. Dispose ends the host after each test.
 */
using Mellowpop.Engine.Drawing;

namespace Mellowpop.Board.Tests.Presentation;

public sealed class BabyTests : IDisposable
{
    private readonly Host host = new(new HostOptions { Logger = new MemoryLog() });
    private readonly BabySkeleton baby;

    public BabyTests()
    {
        baby = Template.Get("e_baby").Create().Require<BabySkeleton>();
        Assert.True(baby.Initialize(sortingOrder: 0, isEliminateModule: true));
    }

    [Fact]
    public void NewClothesReplaceTheOldOnesUnlessOneIsMissing()
    {
        baby.ChangeCloth([Cloth("Glasses_01"), Cloth("Wing_L_01")]);
        Assert.Equal(["Glasses_01", "Wing_L_01"], Dressed());

        // One missing picture rejects the whole set, so the old clothes stay on and Teat_01 isn't
        // worn either.
        baby.ChangeCloth([Cloth("Teat_01"), null]);
        Assert.Equal(["Glasses_01", "Wing_L_01"], Dressed());

        baby.ChangeCloth([Cloth("Teat_01")]);
        Assert.Equal(["Teat_01"], Dressed());
    }

    [Fact]
    public void ExpressionsFollowEachOther()
    {
        float[] lengths = baby.GetAnimateDelays();
        Assert.Equal((int)BabyExpression.None, lengths.Length);

        baby.Play([(int)BabyExpression.DozeOffStart, (int)BabyExpression.DozeOffContinue], [false, true]);
        // Stops a tenth of a second before the first clip ends; the second loops, so it still
        // plays ten seconds later.
        host.Run(lengths[(int)BabyExpression.DozeOffStart] - 0.1f);
        Assert.True(baby.IsPlaying(BabyExpression.DozeOffStart));

        host.Run(10);
        Assert.True(baby.IsPlaying(BabyExpression.DozeOffContinue));
    }

    public void Dispose() => host.Dispose();

    private static Picture Cloth(string part) => Assets.Get<Picture>($"board/wardrobe/{part}");

    /// <summary>
    /// A part counts as worn when its sprite's picture name ends with the part's name. The order is
    /// that of GetAllWearPartNames, not of the call to ChangeCloth.
    /// </summary>
    private IEnumerable<string> Dressed() => BabySkeleton.GetAllWearPartNames()
        .Where(part => baby.Node.FindDeep(part)!.Require<Sprite>().Picture!.Name
            .EndsWith(part, StringComparison.Ordinal));
}
