using Quillop.Platform;

namespace Quillop;

public partial class DronMove
{
    /// <summary>The chain of arcs through a root's control points, with the time each arc takes, looked up by flight time.</summary>
    /// <remarks>Points 0, 1, 2 make the first arc, 2, 3, 4 the second, and so on: neighbouring arcs share their ends.</remarks>
    public class DronFly
    {
        public const string OddPointsMessage = "DronRoot needs odd number of points";

        /// <summary>The control points in name order.</summary>
        public SceneObject[]? Points;
        protected Dron3D?[] drons;
        protected float[] partDuration;
        protected float completeDuration;

        /// <summary>Collects the active objects under <paramref name="DronRoot"/>, at any depth, in the text order of their names.</summary>
        /// <exception cref="ArgumentException">The number of points is even.</exception>
        public DronFly(SceneObject DronRoot)
        {
            var found = new List<SceneObject>();
            Collect(DronRoot, found);
            found.Remove(DronRoot);
            // A stable sort, so equal names keep the order they have in the tree.
            Points = found.OrderBy(p => p.Name, StringComparer.CurrentCulture).ToArray();
            if (Points.Length % 2 == 0) throw new ArgumentException(OddPointsMessage);
            int arcs = (Points.Length - 1) / 2;
            drons = new Dron3D?[arcs];
            partDuration = new float[arcs];
        }

        static void Collect(SceneObject o, List<SceneObject> into)
        {
            if (!o.ActiveInHierarchy) return;
            into.Add(o);
            for (int i = 0; i < o.ChildCount; i++) Collect(o.GetChild(i), into);
        }

        /// <summary>Rebuilds the arcs from where the points are now, timed for <paramref name="speed"/> (1 when it is not above 0).</summary>
        public void RefreshTransforms(float speed)
        {
            if (Points is null) return;
            float s = speed > 0 ? speed : 1;
            completeDuration = 0;
            for (int i = 0; i < drons.Length; i++)
            {
                var arc = drons[i] ??= new Dron3D();
                arc.Set(Points[2 * i].Transform.Position, Points[2 * i + 1].Transform.Position, Points[2 * i + 2].Transform.Position);
                partDuration[i] = arc.Length / s;
                completeDuration += partDuration[i];
            }
        }

        public void GetDronIndexAtTime(float time, out int dronIndex) => GetDronIndexAtTime(time, out dronIndex, out _);

        /// <summary>The arc flown at <paramref name="time"/> and the time spent in it; the last arc takes all time beyond the others.</summary>
        public void GetDronIndexAtTime(float time, out int dronIndex, out float timeInDron)
        {
            timeInDron = time;
            dronIndex = 0;
            while (dronIndex < drons.Length - 1 && timeInDron > partDuration[dronIndex])
            {
                timeInDron -= partDuration[dronIndex];
                dronIndex++;
            }
        }

        /// <summary>Where the flight is at <paramref name="time"/>; past the end it goes on along the last arc.</summary>
        public Vec3 GetPositionAtTime(float time)
        {
            GetDronIndexAtTime(time, out int i, out float t);
            var arc = drons[i]!;
            return arc.GetPositionAtLength(t / partDuration[i] * arc.Length);
        }

        public float GetDuration() => completeDuration;

        public Vec3 getHighestPoint(int dronIndex) => drons[dronIndex]!.getHighestPoint();
    }
}
