using Curbside.Engine;

namespace Curbside.Services.Ads;

/// <summary>One of the maker's other apps that the house ads promote; <see cref="Number"/> counts from 1 as the settings list it.</summary>
public sealed record PromotedApp(int Number, string Id, string Name, string Line)
{
    /// <summary>The page the app's store button opens.</summary>
    public string StorePage(GameSettings settings) => StorePages.PromoPage(settings, Number);

    /// <summary>The initials drawn on the app's icon: the first letters of its first two words.</summary>
    public string Initials
    {
        get
        {
            var words = Name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return words.Length switch
            {
                0 => "?",
                1 => char.ToUpperInvariant(words[0][0]).ToString(),
                _ => string.Concat(char.ToUpperInvariant(words[0][0]), char.ToUpperInvariant(words[1][0])),
            };
        }
    }

    /// <summary>Every promoted app the settings name and give an id; an app without a name has nothing to show.</summary>
    public static IReadOnlyList<PromotedApp> From(GameSettings settings)
    {
        var apps = new List<PromotedApp>();
        int count = Math.Min(settings.PromoAppIds.Count, settings.PromoAppNames.Count);
        for (int i = 0; i < count; i++)
        {
            string line = i < settings.PromoAppLines.Count ? settings.PromoAppLines[i] : "";
            apps.Add(new PromotedApp(i + 1, settings.PromoAppIds[i], settings.PromoAppNames[i], line));
        }
        return apps;
    }
}
