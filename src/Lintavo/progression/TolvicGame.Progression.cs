using Lintavo.Progression;

namespace Lintavo.Puzzle;

// The progression screens the controller holds.
public partial class TolvicGame
{
    /// <summary>The level map.</summary>
    public NLevelList? nLevelList;

    public partial class UI
    {
        public CourseBack? course;
        public ThemeListUI? themeListUI;
    }
}
