/*
 * Given to both text measuring and drawing, so widths match only when both use the same weight.
 */
namespace Ravelin.Engine.Rendering;

public enum FontWeight
{
    Regular,
    Bold,
}
