using System.Collections;

namespace Backgammon;

/// <summary>The robot's doubling decisions.</summary>
public partial class Robot
{
    /// <summary>The robot's decision whether to offer a double before its turn. Not built yet: it decides nothing.</summary>
    public IEnumerator Offer_dbl_black()
    {
        yield break;
    }
}
