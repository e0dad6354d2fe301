/*
 * Gives the severities that LogLine.Format writes as lower-case words.
 */
namespace Curbside.Engine;

public enum LogLevel { Info, Warning, Error }
