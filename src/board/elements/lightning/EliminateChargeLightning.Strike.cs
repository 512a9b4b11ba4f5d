/*
 * Plays the final discharge of the box as one routine. Lightning scans the board, lights a bolt
 * from the box to the nearest member of each group, and then follows the neighborSet links
 * outwards, level by level, until no unlit neighbour remains. The bolts lit so far collect in one
 * list, which tells NextLevel where the lightning has been, keeps older bolts streaming and gives
 * Discharge its targets. The hits fall only after the last level and the end delay.
 */
namespace Mellowpop.Board.Elements;

// The chain lightning: it spreads level by level from the box, and then every struck cell takes a hit.
partial class EliminateChargeLightning
{
    private const float MaxStreamOffset = 10;

    /// <summary>The layers of one bolt, each a line that starts at its origin and points up.</summary>
    public Node[] lightningEffectGOs = [];

    public Node lightningShineEffectGO = null!;
    public Node lightningFrom = null!;

    /// <summary>Texture repeats per world unit of bolt.</summary>
    public float lightningEffectLengthScale = 1f / 15;

    /// <summary>Bolt lengths a second.</summary>
    public float lightningOneLevelSpeed = 1;

    /// <summary>
    /// Added to the speed each second and carried over from level to level, so a positive value
    /// makes later levels faster.
    /// </summary>
    public float lightningOneLevelSpeedAccelerate;
    public float lightningStreamSpeed = 1;
    public float lightningEndDelay = 1;

    private IEnumerator<Wait> Lightning()
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            yield break;
        }

        List<Bolt> lit = [];
        var origin = lightningFrom.Position;
        var level = LightningGroups.Link(new LightningScan(manager, controller, grids).FindCandidates())
            .Select(group => Light(group.MinBy(each => Vector2.Distance(each.item.Node.Position, origin))!, origin))
            .ToList();
        var speed = lightningOneLevelSpeed;
        // With no candidates there is no level at all; the box still waits out the end delay and
        // is destroyed.
        while (level.Count > 0)
        {
            lit.AddRange(level);
            for (var rate = 0f; rate < 1; speed += Time.Delta * lightningOneLevelSpeedAccelerate)
            {
                Extend(level, rate);
                yield return Stream(lit);
                rate += Time.Delta * speed;
            }

            // The loop stops once the rate reaches 1 without drawing that rate, so the full length
            // is set here before the targets are struck.
            Extend(level, 1);
            level.ForEach(Strike);
            yield return Stream(lit);
            level = NextLevel(level, lit);
        }

        for (var left = lightningEndDelay; Time.HasLeft(left); left -= Time.Delta)
        {
            yield return Stream(lit);
        }

        Discharge(lit);
    }

    /// <summary>
    /// For links A-B-C with B struck first, the next level is A and C, and the one after is empty
    /// because B is already lit. As the links form a tree, two bolts of a level never reach for the
    /// same new target.
    /// </summary>
    private List<Bolt> NextLevel(List<Bolt> level, List<Bolt> lit) =>
    [
        .. from bolt in level
           from next in bolt.Target.neighborSet
           where !lit.Exists(other => other.Target == next)
           select Light(next, bolt.Target.lightningEndPosition),
    ];

    private Bolt Light(LightningItem target, Vector2 start)
    {
        var way = target.lightningEndPosition - start;
        // The lines point up, so the angle is measured from the Y axis: a way of (0, 1) gives 0
        // degrees and (1, 0) gives -90.
        var angle = float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y));
        var offset = new Vector2(Chance.Looks.Range(0, MaxStreamOffset), 0);
        var lines = Array.ConvertAll(lightningEffectGOs, layer =>
        {
            var line = layer.ShowCopy(manager.GetEffectRoot(), start).Require<Line>();
            line.Node.Rotation = angle;
            line.Material.TextureOffset = offset;
            return line;
        });
        var shine = lightningShineEffectGO.PlaceCopy(manager.GetEffectRoot(), target.lightningEndPosition);
        shine.Active = false;
        return new Bolt(target, way.Length(), lines, shine);
    }

    private void Extend(List<Bolt> level, float rate)
    {
        foreach (var bolt in level)
        {
            foreach (var line in bolt.Lines)
            {
                line.Points = [Vector2.Zero, new Vector2(0, bolt.Length * rate)];
                // The repeats grow with the visible length, or the texture would stretch: length
                // 30 at rate 0.5 shows 15 units, one repeat at the default scale.
                line.Material.TextureScale = new Vector2(bolt.Length * rate * lightningEffectLengthScale, 1);
            }
        }
    }

    private static void Strike(Bolt bolt)
    {
        bolt.Shine.Active = true;
        bolt.Target.item.LightningStart();
    }

    /// <summary>One frame of the lightning: the bolts stream on and the board is held.</summary>
    private Wait Stream(List<Bolt> lit)
    {
        foreach (var line in lit.SelectMany(bolt => bolt.Lines))
        {
            line.Material.TextureOffset += new Vector2(Time.Delta * lightningStreamSpeed, 0);
        }

        isReacting.Raise();
        return Wait.NextFrame;
    }

    private void Discharge(List<Bolt> lit)
    {
        foreach (var bolt in lit)
        {
            Array.ForEach(bolt.Lines, line => line.Node.Discard());
            bolt.Shine.Discard();
            bolt.Target.item.LightningEnd();
            manager.DestroyOneGridOneLife(bolt.Target.destroyGrid, EliminateItemType.Bomb, -1, false);
        }

        // The box is destroyed last, since the particle still reads its position here.
        manager.ShowBaseParticle(EliminateConstant.PARTICLE_CHARGE_LIGHT_BODY, controller.Node.Position);
        manager.FreshTarget(EliminateItemType.ChargeLightning, -1, false);
        controller.ForceDestroy(-1, -1);
    }

    private sealed record Bolt(LightningItem Target, float Length, Line[] Lines, Node Shine);
}
