/*
 * Hands out instances of one template and takes them back, holding each in one of three
 * collections: idle, busy or overflow. GetInstance takes the oldest idle instance, growing the
 * pool by one if there is none, and makes an overflow copy once growth is refused. ReleaseInstance
 * returns a busy instance to the idle queue and then trims that queue. Dropped instances leave the
 * collections at once, but a routine on manager destroys them a frame later.
 */
namespace Mellowpop.Board.Model;

partial class EliminatePool
{
    private sealed class OnePool(Template objPrefab, Node poolRoot, Component manager)
    {
        private const int MAX_SIZE = 200;
        private const int NormalCacheMaxCount = 20;
        private const int LowMemoryCacheMaxCount = 3;

        private readonly Queue<Node> availableGOs = new();
        private readonly List<Node> busyGOs = [];

        // Copies made past the growth limit: never reused, destroyed when they come back.
        private readonly List<Node> overflowGOs = [];

        // Shared by idle and busy instances: a pool with this many in use keeps none idle.
        private int cacheMaxCount = NormalCacheMaxCount;

        public Node GetInstance()
        {
            // An idle instance keeps its last parent, and goes down with it.
            while (availableGOs.TryPeek(out var oldest) && oldest.IsDestroyed)
            {
                availableGOs.Dequeue();
            }

            if (availableGOs.Count == 0 && !GrowPool())
            {
                var copy = NewInstance();
                copy.Active = false;
                overflowGOs.Add(copy);
                return copy;
            }

            // The head is alive here: the loop above removed destroyed ones, or GrowPool has just
            // added it.
            var instance = availableGOs.Dequeue();
            busyGOs.Add(instance);
            return instance;
        }

        public void ReleaseInstance(Node objInstance)
        {
            // An instance in neither list, such as one released twice, is ignored.
            if (busyGOs.Remove(objInstance))
            {
                availableGOs.Enqueue(objInstance);
                // With 15 still busy and a limit of 20, up to 5 stay idle.
                TrimIdle(Math.Max(0, cacheMaxCount - busyGOs.Count));
            }
            else if (overflowGOs.Remove(objInstance))
            {
                Drop([objInstance]);
            }
        }

        public void LowMemoryAlart()
        {
            cacheMaxCount = LowMemoryCacheMaxCount;
            // Busy instances stay and meet the lower limit when they come back.
            TrimIdle(0);
        }

        public void Clear()
        {
            // Instances still in use are destroyed too. The array is a copy, so clearing the
            // collections does not affect the pending routine.
            Drop([.. availableGOs, .. busyGOs, .. overflowGOs]);
            availableGOs.Clear();
            busyGOs.Clear();
            overflowGOs.Clear();
        }

        // Whoever gave an instance back may still read it in this frame.
        private static IEnumerator<Wait> DelayDestroy(Node[] goes)
        {
            yield return Wait.NextFrame;
            foreach (var go in goes)
            {
                if (go.IsAlive())
                {
                    go.Destroy();
                }
            }
        }

        private bool GrowPool()
        {
            // Tested before adding, so a pool of 200 still grows to 201.
            if (availableGOs.Count + busyGOs.Count > MAX_SIZE)
            {
                return false;
            }

            availableGOs.Enqueue(NewInstance());
            return true;
        }

        private Node NewInstance()
        {
            var instance = objPrefab.Create(poolRoot);
            // EliminatePool finds the pool by this name on release, so a renamed instance would
            // not come back.
            instance.Name = objPrefab.Name;
            return instance;
        }

        private void TrimIdle(int keep)
        {
            if (availableGOs.Count <= keep)
            {
                return;
            }

            var dropped = new Node[availableGOs.Count - keep];
            for (var i = 0; i < dropped.Length; i++)
            {
                dropped[i] = availableGOs.Dequeue();
            }

            Drop(dropped);
        }

        private void Drop(Node[] goes) => manager.StartRoutine(DelayDestroy(goes));
    }
}
