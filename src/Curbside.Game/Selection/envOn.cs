#pragma warning disable CS8981 // scene behaviours keep the names the levels were built with
using Curbside.Engine;

namespace Curbside.Game.Selection;

/// <summary>Inside a level variant: switches on up to three environment objects when the variant is chosen.</summary>
public sealed class envOn : Behaviour
{
    public GameObject? Env1;
    public GameObject? Env2;
    public GameObject? Env3;

    protected override void Awake()
    {
        Env1?.SetActive(true);
        Env2?.SetActive(true);
        Env3?.SetActive(true);
    }
}
