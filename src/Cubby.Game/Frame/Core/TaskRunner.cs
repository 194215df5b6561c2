namespace Cubby.Frame;

/// <summary>Runs the routines of code that has no node of its own: <c>TaskRunner.Instance.Run(Steps())</c>.</summary>
sealed class TaskRunner : SceneSingleton<TaskRunner>;
