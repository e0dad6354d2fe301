/*
 * Names an autoplay's three states; Running, being zero, is the default.
 */
namespace Curbside.Game;

public enum AutoplayOutcome { Running, Complete, Failed }
