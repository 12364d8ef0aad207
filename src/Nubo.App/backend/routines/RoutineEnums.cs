namespace Nubo.App;

public enum ERoutineType { Morning, Afternoon, Evening }

public enum ETaskFinishType { OnTime, OverTime, NotYet }

public enum ERewardType { Star, Money }

/// <summary>A task's category. Unlike the other enumerations, a task stores it by name.</summary>
public enum ETaskType { MyTask, SelfCare, Hygiene, Health, SelfDevelopment, Play, Work, Relationship, Exercise, KidWork, None }
