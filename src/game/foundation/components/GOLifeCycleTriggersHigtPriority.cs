using Brinehold.Engine;

namespace Logic;

/// <summary>
/// <see cref="GOLifeCycleTriggers"/> that starts before the other components of its object, so its
/// first-frame event is raised before theirs run.
/// </summary>
[RunOrder(-1000)]
public sealed class GOLifeCycleTriggersHigtPriority : GOLifeCycleTriggers;
