namespace zbt.agent
{
    /// <summary>Base of an agent's goals.</summary>
    public abstract class Goal
    {
    }
}
