uniform mat4 viewProjection;
uniform vec3 fogColor;
uniform vec2 fogRamp; // depth * x + y runs from 0 where fog begins to 1 where it hides everything

float fogShare(float ramp)
{
    float fog = clamp(ramp, 0.0, 1.0);
    return fog * (2.0 - fog);
}

const int MaxLamps = 16;

uniform int lampCount;
uniform vec4 lamps[MaxLamps * 2]; // position and 1 / range squared, then light
uniform float lampShadow;

// Colours arrive as a painter picks them. Light adds up in linear space, and a square is near enough to the true curve.
vec3 toLinear(vec3 color) { return color * color; }

// Bright colours ease into white instead of clipping.
vec3 toScreen(vec3 light)
{
    vec3 excess = clamp(light - 0.7, 0.0, 0.6);
    return sqrt(min(light, 1.3) - excess * excess / 1.2);
}

vec3 lampLight(vec3 point, vec3 facing)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < lampCount; i++)
    {
        vec4 lamp = lamps[i * 2];
        vec3 toLamp = lamp.xyz - point;
        float squared = dot(toLamp, toLamp);
        float reach = max(1.0 - squared * lamp.w, 0.0);

        // The light wraps a little round corners, standing in for its bounce.
        float slant = max(dot(facing, toLamp) * inversesqrt(squared + 1e-4) * 0.8 + 0.2, 0.0);
        sum += lamps[i * 2 + 1].rgb * (reach * reach * slant / (squared + 3.0));
    }
    return sum;
}
