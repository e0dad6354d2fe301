using Curbside.Engine;

namespace Curbside.Game.Ads;

/// <summary>An icon button that opens whatever address it is given, without a connection check.</summary>
public sealed class Adiconscript : Behaviour
{
    public void Ad_icon(string url) => App.OpenUrl(url);
}
