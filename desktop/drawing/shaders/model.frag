// The colour is ready for the screen, or still linear where lamps are to be added here.
in vec4 sunnyAndFog;
flat in vec3 shade;
in vec3 shadowSpot;
flat in float alpha;

in vec3 point;
in vec3 surface;
flat in vec4 facingAndSun;

in vec3 restPoint;
flat in float dissolve;

out vec4 pixel;

uniform sampler2DShadow shadowMap;
uniform float coverage; // 1 hides what lies behind, 0 only adds to it

const vec3 EmberColor = vec3(0.55, 0.95, 1.0);
const float EmberWidth = 0.07;

// How long this spot outlasts the dissolve: at or below zero it is gone.
float remaining()
{
    vec3 wave = sin(restPoint * 17.0 + 2.1 * sin(restPoint.yzx * 11.0));
    return 0.5 + (wave.x + wave.y + wave.z) / 6.0 + EmberWidth - dissolve * (1.0 + EmberWidth);
}

float sunReach()
{
#ifdef SHADOWED
    // Shadows fade towards the rim of the map rather than end in a line.
    vec2 fromCentre = abs(shadowSpot.xy - 0.5);
    return max(texture(shadowMap, shadowSpot), min(max(fromCentre.x, fromCentre.y) * 25.0 - 11.5, 1.0));
#else
    return 1.0;
#endif
}

void main()
{
#ifdef DISSOLVING
    float left = remaining();
    if (left <= 0.0)
        discard;
#endif

#ifndef SHADOW_PASS
    float reach = sunReach();
    vec3 color = sunnyAndFog.rgb * mix(shade, vec3(1.0), reach);
#ifdef PIXEL_LAMPS
    color = toScreen(color + surface * lampLight(point, facingAndSun.xyz) * (1.0 - lampShadow * facingAndSun.w * (1.0 - reach)));
#endif
#ifdef DISSOLVING
    color = left < EmberWidth ? EmberColor : color;
#endif

#ifdef BLENDED
    pixel = vec4(mix(color, fogColor * coverage, fogShare(sunnyAndFog.w)), coverage) * alpha;
#else
    pixel = vec4(mix(color, fogColor, fogShare(sunnyAndFog.w)), 1.0);
#endif
#endif
}
