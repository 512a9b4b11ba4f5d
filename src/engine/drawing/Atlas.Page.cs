using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

internal sealed partial class Atlas
{
    /// <summary>
    /// One texture of the atlas. Its lasting rasters fill rows from the top, and its passing ones rows from the bottom,
    /// in the room between; the passing ones give way whenever the lasting ones need it.
    /// </summary>
    public sealed class Page(string group) : IDisposable
    {
        /// <summary>The share of a page, at its bottom, that larger lasting rasters leave for passing ones.</summary>
        private const int TextShare = 4;

        private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

        private SKSurface? surface;
        private SKImage? image;
        private int rowTop;
        private int rowHeight;
        private int rowRight;

        /// <summary>The top of the row of passing rasters being filled, which is the top of them all.</summary>
        private int passingTop;
        private int passingHeight;
        private int passingRight;

        /// <summary>The rooms of passing rasters that are no longer drawn, such as a countdown's last text.</summary>
        private readonly List<SKRectI> givenBack = [];

        public string Group { get; } = group;

        /// <summary>Its width and height in pixels; 0 before it has any.</summary>
        public int Side { get; private set; }

        /// <summary>Its pixels as they are now; good until something is added to it.</summary>
        public SKImage Image => image ??= surface!.Snapshot();

        /// <summary>Counts the times that its passing rasters were given up, so that those who had a place know.</summary>
        public int Generation { get; private set; }

        /// <summary>The frame in which its passing rasters last started over.</summary>
        public int PassingStartedIn { get; private set; } = -1;

        private int LastingBottom => rowTop + rowHeight;

        /// <summary>Whether a rectangle fits in a page of the given side, in the current row or a new one.</summary>
        public bool Reaches(int width, int height, int side) =>
            (rowRight + width <= side && rowTop + Math.Max(rowHeight, height) <= side)
            || (width <= side && rowTop + rowHeight + height <= side);

        public bool Fits(int width, int height) => Reaches(width, height, Side);

        /// <summary>Whether a rectangle fits as <see cref="Fits"/> does, leaving the page's room for texts free.</summary>
        public bool FitsAboveText(int width, int height) => Reaches(width, height + Side / TextShare, Side);

        /// <summary>Whether the room below its lasting rasters could hold a passing one of this size.</summary>
        public bool HasRoomBelow(int width, int height) => width <= Side && LastingBottom + height <= Side;

        /// <summary>Whether a passing raster fits beside the others, in their row or a new one above it.</summary>
        public bool HasRoomFor(int width, int height) =>
            (passingRight + width <= Side && height <= passingHeight) || passingTop - height >= LastingBottom;

        /// <summary>Whether its pixels as they are now are this image.</summary>
        public bool Shows(SKImage image) => this.image == image;

        /// <summary>Hands over the image of its pixels before a change, which would otherwise copy them.</summary>
        public SKImage? Retire()
        {
            var old = image;
            image = null;
            return old;
        }

        /// <summary>Moves onto a larger surface, keeping what lies where it lies, but for the passing rasters.</summary>
        public void Grow(SKSurface larger)
        {
            if (surface != null)
            {
                using var old = surface.Snapshot();
                larger.Canvas.DrawImage(old, 0, 0, default, Copy);
                surface.Dispose();
            }

            (surface, Side) = (larger, larger.Canvas.DeviceClipBounds.Width);
            GiveUpPassing();
        }

        /// <summary>Whether a lasting raster of this size would take room from the passing ones.</summary>
        public bool Crowds(int width, int height) => passingTop < Side && NextRowBottom(width, height) > passingTop;

        /// <summary>Room for a lasting raster, for which the passing ones make way if they must.</summary>
        public SKRectI Reserve(int width, int height)
        {
            if (Crowds(width, height))
            {
                GiveUpPassing();
            }

            if (StartsRow(width, height))
            {
                (rowTop, rowRight, rowHeight) = (rowTop + rowHeight, 0, 0);
            }

            var at = SKRectI.Create(rowRight, rowTop, width, height);
            (rowRight, rowHeight) = (rowRight + width, Math.Max(rowHeight, height));
            return at;
        }

        /// <summary>Room for a passing raster, which <see cref="HasRoomFor"/> has found.</summary>
        public SKRectI ReservePassing(int width, int height)
        {
            if (passingRight + width > Side || height > passingHeight)
            {
                (passingTop, passingHeight, passingRight) = (passingTop - height, height, 0);
            }

            var at = SKRectI.Create(passingRight, passingTop, width, height);
            passingRight += width;
            return at;
        }

        /// <summary>Takes back the room of a passing raster that will not be drawn again from it.</summary>
        public void GiveBack(Place place)
        {
            if (place.Page == this && place.IsCurrent)
            {
                givenBack.Add(place.Room);
            }
        }

        /// <summary>Takes out the smallest room given back that holds a rectangle of this size, if one does.</summary>
        public SKRectI? TakeBack(int width, int height)
        {
            var best = -1;
            for (var i = 0; i < givenBack.Count; i++)
            {
                var room = givenBack[i];
                if (room.Width >= width && room.Height >= height && (best < 0 || Area(room) < Area(givenBack[best])))
                {
                    best = i;
                }
            }

            if (best < 0)
            {
                return null;
            }

            var taken = givenBack[best];
            givenBack.RemoveAt(best);
            return taken;
        }

        /// <summary>Empties the room of the passing rasters in the given frame.</summary>
        public void StartPassingOver(int frame)
        {
            GiveUpPassing();
            PassingStartedIn = frame;
        }

        /// <summary>
        /// Draws the raster in the room reserved for it, its edges repeated a pixel outwards, and gives its place.
        /// </summary>
        /// <param name="stamp">Tells this raster from all others that are painted.</param>
        public Place Paint(SKImage raster, SKRectI room, ulong stamp)
        {
            var canvas = surface!.Canvas;
            var at = new SKPointI(room.Left + Border, room.Top + Border);
            var (w, h) = (raster.Width, raster.Height);
            ReadOnlySpan<(SKRect From, SKRect To)> strips =
            [
                (SKRect.Create(0, 0, w, 1), SKRect.Create(0, -Border, w, Border)),
                (SKRect.Create(0, h - 1, w, 1), SKRect.Create(0, h, w, Border)),
                (SKRect.Create(0, 0, 1, h), SKRect.Create(-Border, 0, Border, h)),
                (SKRect.Create(w - 1, 0, 1, h), SKRect.Create(w, 0, Border, h)),
                (SKRect.Create(0, 0, 1, 1), SKRect.Create(-Border, -Border, Border, Border)),
                (SKRect.Create(w - 1, 0, 1, 1), SKRect.Create(w, -Border, Border, Border)),
                (SKRect.Create(0, h - 1, 1, 1), SKRect.Create(-Border, h, Border, Border)),
                (SKRect.Create(w - 1, h - 1, 1, 1), SKRect.Create(w, h, Border, Border)),
            ];
            foreach (var (from, to) in strips)
            {
                var placed = SKRect.Create(to.Left + at.X, to.Top + at.Y, to.Width, to.Height);
                canvas.DrawImage(raster, from, placed, default, Copy);
            }

            canvas.DrawImage(raster, at.X, at.Y, default, Copy);
            return new(this, SKRect.Create(at.X, at.Y, w, h), Generation, stamp, room);
        }

        public void Dispose()
        {
            surface?.Dispose();
            surface = null;
            Generation++;
        }

        private bool StartsRow(int width, int height) =>
            rowRight + width > Side || rowTop + Math.Max(rowHeight, height) > Side;

        private int NextRowBottom(int width, int height) =>
            StartsRow(width, height) ? LastingBottom + height : rowTop + Math.Max(rowHeight, height);

        private static long Area(SKRectI room) => (long)room.Width * room.Height;

        private void GiveUpPassing()
        {
            (passingTop, passingHeight, passingRight) = (Side, 0, 0);
            givenBack.Clear();
            Generation++;
        }
    }
}
