// Colours arrive as a painter picks them. Light adds up in linear space, and a square is near enough to the true curve.
vec3 toLinear(vec3 color) { return color * color; }
vec3 toScreen(vec3 light) { return sqrt(light); }

uniform vec3 eye;
uniform vec3 fogColor;
uniform vec2 fogRamp; // fog = distance * x + y

float fogAt(vec3 point)
{
    float fog = clamp(distance(point, eye) * fogRamp.x + fogRamp.y, 0.0, 1.0);
    return fog * (2.0 - fog);
}
