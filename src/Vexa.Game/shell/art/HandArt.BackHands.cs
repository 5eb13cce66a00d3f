using Vexa.Engine;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

static partial class HandArt
{
    /// <summary>
    /// The counted hands of the right-hand count, every pose drawn as seen from the back: fingernails on every
    /// stretched finger and thumb, knuckle bumps and joint creases, no palm, and the thumb always showing beside the
    /// hand, so its side tells a right hand (thumb left) from a left one at a glance.
    /// </summary>
    static class BackHands
    {
        const int Scale = 2;
        static readonly Color NailFill = Color.Hex("#FFF0E6");
        static readonly Color NailEdge = Color.Hex("#D9895A");
        const float NailEdgeWidth = 1.6f;
        static readonly Color CreaseColor = Outline with { a = 0.75f };
        const float CreaseWidth = 1.8f;

        /// <summary>
        /// A pose: layers of skin, each outlined and filled as one piece so the fingers grow out of the back of the
        /// hand without a seam (a later layer's outline shows where it lies over an earlier one, as at the thumb);
        /// then the creases, then the nails of the stretched digits.
        /// </summary>
        internal sealed record Pose(Part[][] layers, Part[] creases, Digit[] nailed);

        static readonly Part Wrist = Box(46, 96, 36, 32, 6);
        static readonly Part BackOfHand = Box(36, 52, 56, 54, 18);
        static readonly Part FistBack = Box(34, 50, 60, 54, 20);

        // A fist's curled fingers show only their knuckles from the back, one bump each, index to little finger.
        static readonly (float x, float y, float r)[] KnuckleBumps = [(46, 52, 9), (60, 50, 9), (73, 52, 9), (86, 57, 8)];

        static readonly Digit ThumbOut = new(42, 90, 14, 62, 18);
        static readonly Digit ThumbTucked = new(40, 96, 25, 66, 17);
        static readonly Digit ThumbUp = new(38, 76, 27, 18, 20);
        static readonly Digit[] OpenFingers = [new(46, 60, 38, 16, 15), new(60, 58, 60, 10, 16), new(74, 58, 80, 14, 15), new(87, 64, 100, 34, 13)];
        static readonly Digit IndexUp = new(46, 58, 42, 12, 16);
        static readonly Digit IndexSpread = new(46, 58, 36, 14, 16);
        static readonly Digit MiddleSpread = new(60, 56, 71, 10, 16);
        static readonly Digit LittleUp = new(86, 60, 102, 24, 14);

        public static readonly Pose Open = Flat([ThumbOut, .. OpenFingers]);

        /// <summary>Pointing, peace, thumb up, the L and the call sign, in the order of the pose paths.</summary>
        public static readonly Pose[] Poses =
        [
            Fist(ThumbTucked, [IndexUp], curled: [1, 2, 3]),
            Fist(ThumbTucked, [IndexSpread, MiddleSpread], curled: [2, 3]),
            Fist(ThumbUp, [], curled: [0, 1, 2, 3]),
            Fist(ThumbOut, [IndexUp], curled: [1, 2, 3]),
            Fist(ThumbOut, [LittleUp], curled: [0, 1, 2]),
        ];

        /// <summary>An open hand: the thumb beside the back of the hand, the fingers growing out of it.</summary>
        static Pose Flat(Digit[] thumbAndFingers)
        {
            var thumb = thumbAndFingers[0];
            var fingers = thumbAndFingers[1..];
            return new([[Capsule(thumb)], [Wrist, BackOfHand, .. fingers.Select(Capsule)]],
                [.. fingers.Select(f => Crease(f, 0.08f, 1.3f)), .. fingers.SelectMany(JointCreases), Crease(thumb, 0.7f, 1)],
                thumbAndFingers);
        }

        /// <summary>A fist seen from the back: its knuckle ridge, the stretched fingers out of it, the thumb beside it.</summary>
        static Pose Fist(Digit thumb, Digit[] stretched, int[] curled)
        {
            var bumps = curled.Select(i => KnuckleBumps[i]).ToArray();
            return new([[Capsule(thumb)], [Wrist, FistBack, .. bumps.Select(b => Circle(b.x, b.y, b.r)), .. stretched.Select(Capsule)]],
                [.. bumps.Select(b => KnuckleMark(b.x, b.y, b.r)), .. stretched.Select(f => Crease(f, 0.08f, 1.3f)),
                 .. stretched.SelectMany(JointCreases), Crease(thumb, 0.7f, 1)],
                [thumb, .. stretched]);
        }

        // The two finger joints, each a small wrinkle across the finger.
        static IEnumerable<Part> JointCreases(Digit d) => [Crease(d, 0.42f, 1), Crease(d, 0.68f, 0.8f)];

        /// <summary>A short wrinkle across a digit at fraction <paramref name="t"/> from root to tip, bowed toward the tip.</summary>
        static Part Crease(Digit d, float t, float widthShare)
        {
            Vector2 root = V(d.x0, d.y0), tip = V(d.x1, d.y1);
            var along = Vector2.Normalize(tip - root);
            var across = new Vector2(-along.Y, along.X) * (d.thickness * 0.26f * widthShare);
            var mid = root + (tip - root) * t;
            return Stroke([mid - across, mid + along * (d.thickness * 0.1f), mid + across]);
        }

        /// <summary>The dimple on top of a knuckle bump.</summary>
        static Part KnuckleMark(float x, float y, float r) => Stroke([V(x - r * 0.45f, y + r * 0.1f), V(x, y - r * 0.25f), V(x + r * 0.45f, y + r * 0.1f)]);

        static Part Stroke(Vector2[] points) => (c, left, grow, paint, k) =>
            c.Polyline([.. points.Select(p => P(p.X, p.Y, left) * k)], (CreaseWidth + grow * 2) * k, paint);

        /// <summary>The nail of a stretched finger or thumb: a pale rounded plate just short of its tip, along it.</summary>
        static Part Nail(Digit d)
        {
            var tip = V(d.x1, d.y1);
            var along = Vector2.Normalize(tip - V(d.x0, d.y0));
            var width = d.thickness * 0.52f;
            var far = tip + along * (d.thickness * 0.5f - d.thickness * 0.16f - width / 2);
            var near = far - along * (d.thickness * 0.3f);
            return Capsule(near.X, near.Y, far.X, far.Y, width);
        }

        public static SpriteRecipe Recipe(string path, Pose pose, bool left) => SpriteRecipe.Square(path, Size * Scale, c =>
        {
            var skin = SkinPaint(Scale);
            foreach (var layer in pose.layers)
            {
                foreach (var part in layer) part(c, left, OutlineWidth, Outline, Scale);
                foreach (var part in layer) part(c, left, 0, skin, Scale);
            }
            foreach (var crease in pose.creases) crease(c, left, 0, CreaseColor, Scale);
            foreach (var digit in pose.nailed)
            {
                var nail = Nail(digit);
                nail(c, left, NailEdgeWidth / 2, NailEdge, Scale);
                nail(c, left, 0, NailFill, Scale);
            }
        });
    }
}
