using Varrowind.Engine.Graphics;

namespace Varrowind.Gameplay.Core.Animation;

public sealed partial class SpritesAnimator
{
    /// <summary>A named run of sprites shown at a steady rate.</summary>
    public sealed class Animation
    {
        public string name = "";

        /// <summary>Frames per second.</summary>
        public int fps;

        public Sprite[] frames = [];

        /// <summary>Named moments of the animation; kept with the template, and read by nothing.</summary>
        public AnimationTrigger[] triggers = [];
    }
}
