/*
 * Offers a two-way choice, Single or Additive; Single is the default value.
 */
namespace TorvikRide.Engine.Core
{
    public enum LoadSceneMode { Single, Additive }
}
