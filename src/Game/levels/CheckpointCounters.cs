
#pragma warning disable CS8981 // the counters keep their short lower-case names
using FarmCart.Platform.Core;

namespace FarmCart.Game.Levels;

// The checkpoint counters of levels 2, 3, 5, 6 and 8. Each level start zeroes its level's counter;
// the counting itself belongs to the checkpoint triggers, which complete these classes.

public partial class game : Component
{
    public static int i;
}

public partial class game1 : Component
{
    public static int i;
}

public partial class game2 : Component
{
    public static int i;
}

public partial class game3 : Component
{
    public static int i;
}

public partial class game4 : Component
{
    public static int i;
}
