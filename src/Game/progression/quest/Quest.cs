using Engine;

namespace Tarvelin.Quest;

/// <summary>One shown quest: its profile, the progress made and, once claimed, when it is replaced.</summary>
public class Quest
{
    [SerializeField] private int profileId;
    [SerializeField] private int progress;
    [SerializeField] private bool isCompleted;
    [SerializeField] private long endTime;

    public Quest()
    {
    }

    public Quest(int profileId) => this.profileId = profileId;

    public int ProfileId => profileId;

    public int Progress => progress;

    public bool IsCompleted { get => isCompleted; set => isCompleted = value; }

    public long EndTime { get => endTime; set => endTime = value; }

    /// <summary>Adds to the progress; it stops at the largest count rather than wrapping round.</summary>
    public void AddProgress(int amount) => progress = (int)Math.Clamp((long)progress + amount, 0L, int.MaxValue);

    public void SetCompleted(double countdownByHours)
    {
        isCompleted = true;
        endTime = Clock.Now.Ticks + (long)(countdownByHours * TimeSpan.TicksPerHour);
    }

    public bool IsOutOfTime() => isCompleted && Clock.Now.Ticks >= endTime;
}
