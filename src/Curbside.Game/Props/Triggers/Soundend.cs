using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>Mines that go off at the first pass of anything and are gone from then on.</summary>
public sealed class Soundend : Behaviour
{
    public GameObject[] Bombs = [];
    public AudioSource? Blast;
    private bool chk;

    protected override void OnTriggerEnter(Collider other)
    {
        if (chk) return;
        foreach (var bomb in Bombs) bomb.SetActive(false);
        Blast?.Play();
        chk = true;
    }
}
