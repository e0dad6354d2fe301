/*
 * Turns button presses into named analytics events: each method hands one string to
 * GameAnalytics.Send, which logs it with the service set at that moment. AnalyticsBindings creates
 * one instance per garage or play scene and hooks its methods to button clicks. It holds no state,
 * so calls need no order.
 */
#pragma warning disable CS8981 // the analytics behaviour keeps its lower-case name
namespace Curbside.Game.Analytics;

/// <summary>One operation per tracked button; each sends its fixed event name and nothing else.</summary>
public sealed class analytics_script : Curbside.Engine.Behaviour
{
    /// <summary>
    /// Only Mode_Selection reads this; the other menu events spell the prefix out, so changing it
    /// renames mode events alone.
    /// </summary>
    public const string ModePrefix = "Main_Menu";

    public void Play_Mainmenu() => GameAnalytics.Send("Main_MenuPlay");
    public void Rate_us() => GameAnalytics.Send("Main_MenuRate_us");
    public void MoreAPps() => GameAnalytics.Send("Main_MenuMore_Apps");
    public void Privacy_Policy() => GameAnalytics.Send("Main_MenuPolicy_Policy");
    public void Mainmenu_EXit() => GameAnalytics.Send("Main_MenuMainMenu_Exit");
    public void Exit_Yes() => GameAnalytics.Send("Main_MenuExit_Yes");
    public void Exit_No() => GameAnalytics.Send("Main_MenuExit_No");
    public void Charachter_Selection() => GameAnalytics.Send("Main_MenuCharachter_Select");
    /// <summary>
    /// Thirteen garage buttons share this event, so it does not tell which was pressed.
    /// </summary>
    public void Vehicle_Selection() => GameAnalytics.Send("Main_MenuVehicle_Select");
    /// <summary>
    /// Joined without a separator: "Race" sends "Main_MenuRace".
    /// </summary>
    public void Mode_Selection(string mode) => GameAnalytics.Send(ModePrefix + mode);
    public void Level_Selection() => GameAnalytics.Send("Main_MenuLevel_Select");
    public void Pause_home() => GameAnalytics.Send("GamePlayPause_home");
    public void Pause_Restart() => GameAnalytics.Send("GamePlayPause_Restart");
    public void Pause_Resume() => GameAnalytics.Send("GamePlayPause_Resume");
    public void Success_Home() => GameAnalytics.Send("GamePlaySuccess_Home");
    public void Success_Next() => GameAnalytics.Send("GamePlaySuccess_Next");
    public void Success_Restart() => GameAnalytics.Send("GamePlaySuccess_Restart");
    public void Fail_Restart() => GameAnalytics.Send("GamePlayFail_Restart");
    public void Fail_Home() => GameAnalytics.Send("GamePlayFail_Home");
}
