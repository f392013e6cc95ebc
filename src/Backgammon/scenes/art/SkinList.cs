namespace Backgammon;

/// <summary>Looks a skin up by its number.</summary>
internal static class SkinList
{
    /// <summary>The skin numbered <paramref name="id"/>; throws naming the kind and the numbers there are.</summary>
    public static T Find<T>(IReadOnlyList<T> skins, int id, Func<T, int> idOf, string kind)
    {
        foreach (var skin in skins)
        {
            if (idOf(skin) == id)
            {
                return skin;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(id), id, $"There is no {kind} skin {id}; the {kind} skins are {string.Join(", ", skins.Select(idOf))}.");
    }
}
