/*
 * Draws the live particles of an emitter straight from their age and seed, with no position stored
 * from frame to frame. Draw makes one pass over the particles for each picture, and DrawThoseOf
 * skips those that show another. Place and Tint work out where and how each appears, then it is
 * stamped or drawn singly.
 */
using SkiaSharp;

namespace Mellowpop.Engine.Particles;

public sealed partial class ParticleEmitter
{
    protected internal override void Draw(Painter painter)
    {
        if (clock >= lastDeath || !Matrix3x2.Invert(Node.WorldMatrix, out var toLocal))
        {
            return;
        }

        // World down turned into the node's space, at a length of Gravity whatever the node's
        // scale.
        var fall = Gravity * Calc.Normalized(Vector2.TransformNormal(-Vector2.UnitY, toLocal));
        if (Pictures.Length == 0 && Picture != null)
        {
            DrawThoseOf(painter, Picture, 0, toLocal, fall);
        }

        for (var i = 0; i < Pictures.Length; i++)
        {
            DrawThoseOf(painter, Pictures[i], i, toLocal, fall);
        }
    }

    private void DrawThoseOf(Painter painter, Picture picture, int index, in Matrix3x2 toLocal, Vector2 fall)
    {
        // Stamps can be turned and scaled but neither stretched nor shaded.
        var stamped = Stretch == Vector2.One && SharedMaterial is not { NeedsShader: true };
        var largest = MathF.Min(Size.Max / picture.Size.X, 2 * painter.Graphics.Scale / painter.PixelScale);
        (SKImage? Image, SKRect Part)? stamp = null;
        foreach (var particle in particles)
        {
            var age = clock - particle.Birth;
            var share = age / particle.Life;
            // Also skips a share that is not a number, and keeps a flipbook's index below
            // Pictures.Length.
            if (share is not (>= 0 and < 1) || PictureIndex(particle, share) != index)
            {
                continue;
            }

            var (position, angle) = Place(particle, age, fall);
            if (WorldSpace)
            {
                // The painter works in the node's space, so the birthplace is brought there to
                // stay put in the world.
                position += Vector2.Transform(particle.Origin, toLocal);
            }

            var width = Size.At(particle.Roll(Trait.Size)) * (SizeOverLife?.Evaluate(share) ?? 1);
            var tint = Tint(particle, share);
            // Stamps are begun at the first visible particle, once per picture; a null image leads
            // to DrawSingly.
            stamp ??= stamped ? painter.BeginStamps(picture, new(largest)) : default;
            if (stamp.Value is ({ } image, var part))
            {
                painter.DrawStamp(image, part, picture.Pivot, position, angle, width, tint, SharedMaterial);
            }
            else
            {
                DrawSingly(painter, picture, position, angle, width, tint);
            }
        }
    }

    private void DrawSingly(Painter painter, Picture picture, Vector2 position, float angle, float width, Color tint)
    {
        var transform = painter.Transform;
        painter.Concat(Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(position));
        // Keeps the picture's shape before stretching: 4 by 2 at width 1 becomes 1 by 0.5.
        var size = picture.Size * (width / picture.Size.X) * Stretch;
        painter.DrawPicture(picture, Picture.Frame(picture, size), tint, SharedMaterial);
        painter.Transform = transform;
    }

    private int PictureIndex(in Particle particle, float share) =>
        (int)((Flipbook ? share : particle.Roll(Trait.Picture)) * Pictures.Length);

    /// <summary>The position, and the angle in radians.</summary>
    private (Vector2, float) Place(in Particle particle, float age, Vector2 fall)
    {
        var slot = float.IsNaN(particle.Slot) ? particle.Roll(Trait.Direction) : particle.Slot;
        // Orbit turns the heading with age, so the radius and the flight swing round together
        // while the box offset stays.
        var heading = Calc.Rotate(Vector2.UnitX, Direction.At(slot) + Orbit.At(particle.Roll(Trait.Orbit)) * age);
        var speed = Speed.At(particle.Roll(Trait.Speed));

        // The closed form of a flight under gravity with drag in proportion to speed.
        var kept = MathF.Exp(-Drag * age);
        // With drag 1 at age 1, coasted is about 0.632 and fallen 0.368; without drag they are 1
        // and 0.5, and the division by zero is avoided.
        var coasted = Drag > 0 ? (1 - kept) / Drag : age;
        var fallen = Drag > 0 ? (age - coasted) / Drag : age * age / 2;
        // The square root spreads particles evenly over a disc's area: with radii from 0, a
        // quarter of them fall within half the radius.
        var position = Box * new Vector2(particle.Roll(Trait.BoxX) - 0.5f, particle.Roll(Trait.BoxY) - 0.5f)
            + heading * (Radius.At(MathF.Sqrt(particle.Roll(Trait.Radius))) + speed * coasted)
            + fall * fallen;
        position.X += Sway.X * MathF.Sin(MathF.Tau * (Sway.Y * age + particle.Roll(Trait.Sway)));

        var degrees = Rotation.At(particle.Roll(Trait.Rotation)) + Spin.At(particle.Roll(Trait.Spin)) * age;
        // The tiny speed gives a motionless particle a direction to align to. Sway and orbit do
        // not count towards this velocity.
        var velocity = heading * (speed == 0 ? 1e-3f : speed * kept) + fall * coasted;
        return (position, float.DegreesToRadians(degrees) + (Align ? MathF.Atan2(velocity.Y, velocity.X) : 0));
    }

    private Color Tint(in Particle particle, float share)
    {
        var tint = Color;
        if (Colors.Length > 0)
        {
            tint *= particle.Pick(Colors, Trait.Color);
        }

        if (ColorOverLife != null)
        {
            tint *= ColorOverLife.Evaluate(share);
        }

        // With FadeIn 0.2, a share of 0.1 gives half the alpha. Zero turns a fade off, and where
        // both overlap the weaker alpha wins.
        var fade = MathF.Min(FadeIn > 0 ? share / FadeIn : 1, FadeOut > 0 ? (1 - share) / FadeOut : 1);
        return tint.WithAlpha(tint.A * MathF.Min(fade, 1));
    }
}
