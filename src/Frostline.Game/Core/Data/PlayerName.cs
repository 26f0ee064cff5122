using System.Text;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>The rules a stored player name obeys: the same as a name typed into the name field.</summary>
public static class PlayerName
{
    public const string Default = "Player";

    /// <summary>Longest name in UTF-16 units, as the name field allows.</summary>
    public const int Limit = MainScreenTemplate.NameLimit;

    /// <summary>
    /// <paramref name="name"/> without control characters or broken surrogate halves, clipped to
    /// <see cref="Limit"/> without splitting a character; <see cref="Default"/> when nothing visible is left.
    /// </summary>
    public static string Clean(string? name)
    {
        if (string.IsNullOrEmpty(name)) return Default;
        var sb = new StringBuilder(Math.Min(name.Length, Limit));
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            int width = 1;
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= name.Length || !char.IsLowSurrogate(name[i + 1])) continue;
                width = 2;
            }
            else if (char.IsLowSurrogate(c) || char.IsControl(c)) continue;
            if (sb.Length + width > Limit) break;
            sb.Append(name, i, width);
            i += width - 1;
        }
        string clean = sb.ToString();
        return string.IsNullOrWhiteSpace(clean) ? Default : clean;
    }
}
