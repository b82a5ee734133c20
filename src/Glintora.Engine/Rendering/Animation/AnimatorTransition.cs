namespace Glintora.Engine.Rendering.Animation;

/// <summary>
/// A move to another state, taken when every condition holds and, with an exit time, once the
/// current state has played that far (1 = its clip's end). Without conditions or exit time it is
/// taken at once. Triggers its conditions use are consumed when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(string destination) { Destination = destination; }

    public string Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Normalised time of the current state from which the transition may be taken.</summary>
    public float? ExitTime { get; set; }

    /// <summary>For transitions from any state: may it restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenBool(string parameter, bool value)
        => When(parameter, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot);

    public AnimatorTransition WhenInt(string parameter, int value, AnimatorConditionMode mode = AnimatorConditionMode.Equals)
        => When(parameter, mode, value);

    public AnimatorTransition WhenTrigger(string parameter) => When(parameter, AnimatorConditionMode.If);

    /// <summary>Taken when the current state's clip has played to its end.</summary>
    public AnimatorTransition AtEnd() => AtExitTime(1f);

    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }
}
