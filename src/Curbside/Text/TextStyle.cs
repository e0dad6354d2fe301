/*
 * The values index FontSet's font table, so their order matters.
 */
namespace Curbside.Text;

internal enum TextStyle { Regular, Bold, Italic }
