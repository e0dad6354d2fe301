namespace Curbside.Engine;

/// <summary>The view a level starts with once its intro is over: the chase camera or one of the camera button's views.</summary>
public enum StartView { Chase, View1, View2, View3 }
