namespace Mellowpop.Board.Presentation;

partial class EliminateSound
{
    /// <summary>One variant of an effect, with its own pool of sources.</summary>
    private sealed class OneSound(SoundClip originSound, Node instanceHook)
    {
        private const float LongAgo = -100;
        private const float TimeControlThreshold = 0.1f;
        private const int MostCopies = 11;

        private readonly List<AudioSource> soundList = [];
        private float lastTime = LongAgo;

        public void PlaySound(float currentTime, Vector2 position)
        {
            if (currentTime - lastTime < TimeControlThreshold)
            {
                return;
            }

            // A start that is refused for too many copies still counts for the gap. The sources are counted in a loop,
            // as a cascade plays sounds in most of its frames.
            lastTime = currentTime;
            var (playing, idle) = (0, (AudioSource?)null);
            foreach (var source in soundList)
            {
                (playing, idle) = source.IsPlaying ? (playing + 1, idle) : (playing, source);
            }

            if (playing >= MostCopies)
            {
                return;
            }

            if (idle is null)
            {
                idle = NewSource(originSound, instanceHook);
                soundList.Add(idle);
            }

            idle.Node.Position = position;
            idle.Play();
        }

        public void StopSound() => soundList.ForEach(source => source.Stop());

        public void ResetTime() => lastTime = LongAgo;

        public void Clear()
        {
            soundList.ForEach(source => source.Node.Destroy());
            soundList.Clear();
        }
    }
}
