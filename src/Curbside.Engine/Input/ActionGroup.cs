namespace Curbside.Engine;

/// <summary>Where an action is read. Two actions clash only when their screens read them at the same time.</summary>
public enum ActionGroup { Driving, Menu, Puzzle }
