using Lintavo.Puzzle;

namespace Lintavo.Challenge;

/// <summary>The Challenge mode's guide; the mode teaches itself through its coached levels, so it checks nothing.</summary>
public sealed class CgameGuid : GuidManager
{
    public override void CheckGuide(int level)
    {
    }
}
