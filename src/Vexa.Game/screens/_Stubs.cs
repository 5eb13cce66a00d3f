// Temporary stand-ins for the screens, with only the members the game core calls. Each is replaced by the
// real screen class when it lands; delete its stub then.
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Core;

namespace Vexa.Game.Screens
{
    /// <summary>Stand-in for the play screen.</summary>
    public class PlayUI : Component
    {
        public void Show() { }
        public void Hide() { }
        public void ShowTimeUp() { }
        public void HideTimeUp() { }
    }

    /// <summary>Stand-in for the countdown and progress widget.</summary>
    public class TimeAndProgress : Component
    {
        public void InitTweenPos() { }
        public void Show(float time, LevelBase levelBase) { }
        public void UpdateTime(float time) { }
        public void UpdateProgress(LevelBase levelBase) { }
        public void ShowReduceTime() { }
    }

    /// <summary>Stand-in for the floating penalty text.</summary>
    public class HUDText : Component
    {
        public void ShowReduceSec(int sec, Vector3 pos) { }
    }

    /// <summary>Stand-in for the result screen.</summary>
    public class ResultUI : Component
    {
        public void Show(int star, int score) { }
    }

    /// <summary>Stand-in for the level select.</summary>
    public class LevelUI : Component
    {
        public void InitTweenPos() { }
    }

    /// <summary>Stand-in for the statistics view.</summary>
    public class StatisticsUI : Component { }
}

namespace Vexa.Game.Shell.Startup
{
    /// <summary>Stand-in for the main menu.</summary>
    public class MainUI : Component
    {
        public void Show() { }
    }
}
