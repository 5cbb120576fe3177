/*
 * Ranks messages in three severities, numbered 0 to 2 in declaration order.
 */
namespace Lintavo.Engine.Core;

public enum LogKind
{
    Info,
    Warning,
    Error,
}
