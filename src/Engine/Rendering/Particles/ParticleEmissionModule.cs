namespace Engine;

/// <summary>How many particles are born: a steady rate and bursts at set times of the cycle.</summary>
public sealed class ParticleEmissionModule
{
    public bool enabled { get; set; } = true;

    public float rateOverTime { get; set; } = 10f;

    public List<ParticleBurst> bursts { get; } = [];

    public void SetBursts(params ParticleBurst[] list)
    {
        bursts.Clear();
        bursts.AddRange(list);
        bursts.Sort(static (a, b) => a.time.CompareTo(b.time));
    }
}
